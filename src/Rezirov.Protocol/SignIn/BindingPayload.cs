namespace Rezirov.Protocol;

/// <summary>The payload of "user/bind".</summary>
public sealed class BindingPayload
{
    public string openid = "";
    public string unionid = "";
    public int status;
}
