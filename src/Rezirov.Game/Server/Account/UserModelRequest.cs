namespace Rezirov.Game.Server;

/// <summary>A request that is answered with a whole player record.</summary>
public abstract class UserModelRequest : ServerRequest
{
    protected override void HandleSucc(string data)
    {
        if (Read<UserModel>(data) is not { id.Length: > 0 } model)
            return;

        Player.Instance.SetUserModel(model);
        Succeed();
    }
}
