namespace Rezirov.Game.Server;

/// <summary>Likes the player's own tree.</summary>
public sealed class UpdateLikeRequest : LikeRequest
{
    protected override void Store(int likes) => Player.Instance.GetUserModel()?.like = likes;
}
