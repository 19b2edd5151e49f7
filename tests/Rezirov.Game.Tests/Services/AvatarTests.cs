/*
 * Runs avatar loading against a scripted relay, from requests with a picture address, an id or
 * neither, to the sprites handed back. The first test queues loads through the Load helper, which
 * records sprite names in m_delivered, and then checks their order and the number of downloads.
 * The second drives RefreshUserImage on a bare Image node.
 */
using Rezirov.Game.Tests.Server;

namespace Rezirov.Game.Tests.Services;

public sealed class AvatarTests : RelayedGameTests
{
    private readonly List<string> m_delivered = [];

    [Fact]
    public void EveryRequesterGetsItsPictureInTurnFromOneDownload()
    {
        var photo = Relay.Url("photo");
        Relay.Answer("photo", new ScriptedAnswer(new Texture(8, 8).EncodePng()));
        Relay.Answer("broken", Relay.Fault("garbage"));

        Load(photo);
        Load(photo).onComplete = null;
        Load("", 8);
        Load(photo);
        Load("");
        Load(Relay.Url("broken"), 3);
        Load(Relay.Url("missing"), 3);
        Game.Run(1);

        const string fallback = "UIUserInfoAvatar0";
        // The second photo request has no callback, so seven loads give six names. A failed
        // download yields UIUserInfoAvatar0 even with id 3.
        Assert.Equal([photo, "UIUserInfoAvatar8", photo, fallback, fallback, fallback], m_delivered);
        Assert.Single(Relay.CallsTo("photo"));
    }

    [Fact]
    public void ThePlayersImageKeepsItsPictureWhenTheDownloadFails()
    {
        var image = new Node().Add<Image>();
        (Me.Avatar, Me.AvatarId) = ("", 2);
        Me.RefreshUserImage(image);

        (Me.Avatar, Me.AvatarId) = (Relay.Url("missing"), -1);
        Me.RefreshUserImage(image);
        Game.Step(2);

        Assert.Equal("UIUserInfoAvatar2", image.Sprite?.Name);
    }

    private AvatarLoadModel Load(string avatar, int avatarId = -1)
    {
        var job = AvatarManager.Instance.Load(avatar, avatarId);
        // The callback is attached after Load returns, so a sprite delivered during that call
        // would go unrecorded.
        job.onComplete = sprite => m_delivered.Add(sprite?.Name ?? "none");
        return job;
    }
}
