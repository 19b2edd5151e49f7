namespace Rezirov.Game.Server;

/// <summary>Fetches a share card that the server writes. Its success carries title, description, picture and link.</summary>
public abstract class ShareBaseRequest : ServerRequest<string, string, string, string>
{
    public abstract void Send();

    protected override void HandleSucc(string data)
    {
        if (Read<ShareRequsetResponseModel>(data) is { } card)
            Succeed(card.title, card.des, card.img, card.url);
    }
}
