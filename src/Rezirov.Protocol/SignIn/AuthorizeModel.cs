namespace Rezirov.Protocol;

/// <summary>A sign-in identity: WeChat's answer to an authorisation, and the payload of "user/init".</summary>
public class AuthorizeModel
{
    /// <summary>0 authorised, 1002 ask again, anything else failed.</summary>
    public int code;

    public string openid = "";
    public string unionid = "";

    /// <summary>The address of the account holder's picture.</summary>
    public string url = "";

    public string nick = "";
}
