namespace Rezirov.Game.Server;

/// <summary>
/// The game server's protocol: a form with the fields id, t (token) and d (payload) goes out, and a
/// <see cref="TransDataModel"/> comes back. A failed transport, a time-out and an unreadable reply are only logged;
/// a caller that must hear of those subscribes to <see cref="BaseRequest.OnPostEnd"/>.
/// </summary>
public abstract class BaseServerRequest : BaseRequest
{
    private const string IdField = "id";
    private const string TokenField = "t";
    private const string PayloadField = "d";

    /// <summary>Whether the success event has been raised. It can still be read after the exchange has ended.</summary>
    public bool HasSucceeded { get; private protected set; }

    /// <summary>False for a request that drops the server's refusals without a word.</summary>
    protected virtual bool LogsRefusals => true;

    /// <summary>True where the payload is a bare identity, which <see cref="LogMask"/> could not recognise.</summary>
    protected virtual bool HasSecretPayload => false;

    /// <summary>The payload as a record; null when it is empty or something else.</summary>
    protected static T? Read<T>(string data)
        where T : class => Json.TryRead<T>(data, out var reply) ? reply : null;

    protected static void ShowTip(string textKey, TipsType type = TipsType.AutoHide) =>
        UIUtility.Tips(Localization.Get(textKey), type);

    protected void PostRequest(string url, string d = "") => Request(url, SignedForm(d));

    /// <summary>A post that also carries a file, when there are <paramref name="bytes"/>.</summary>
    protected void PostRequest(string url, string fieldName, string fileName, byte[]? bytes, string d) =>
        Request(url, bytes is null ? SignedForm(d) : SignedForm(d).WithFile(fieldName, fileName, bytes));

    /// <summary>A post without the player's id and token, for what comes before the sign-in.</summary>
    protected void PostAnonymously(string url, string d) => Request(url, new WebForm().Add(PayloadField, d));

    protected void GetRequest(string url) => Request(url, new WebForm());

    /// <summary>
    /// Posts the form, or gets the address when the form is empty. Without a network, or while this component is
    /// busy, nothing is sent and nothing raised; the subscribers stay on the component.
    /// </summary>
    protected void Request(string url, WebForm form)
    {
        if (!Network.CanReach(url))
        {
            Debuger.LogWarning("No Internet!! Please Check!");
            UILoading.End();
            UIUtility.Tips(Localization.Get("server_request_no_internet"), TipsType.OneButton, title: "没有信号");
        }
        else if (IsRequesting)
        {
            Debuger.Log("The Url : " + url + " Is Requesting, Please Wait To End!!");
        }
        else
        {
            Debuger.Log("********Send Request URL Is :" + url + Describe(form));
            Request(form.IsEmpty ? WebCall.Get(url) : WebCall.Post(url, form));
        }
    }

    protected sealed override void HandleSucc(WebCall request)
    {
        var body = request.Text;
        if (Read<TransDataModel>(body) is not { } reply)
        {
            HandleError(body == "" ? "Content Empty" : body);
            return;
        }

        // The portal and the table sync answer without a token, which must not wipe the remembered one.
        if (reply.t != "" && Player.Instance.GetUserModel() is not null)
            Player.Instance.Token = reply.t;
        if (reply.s != 0)
        {
            HandleError(body, reply.s.ToString());
            return;
        }

        if (Debuger.EnableLog)
            Debuger.Log("********Finish Request URL Is :" + request.Url + " >>> TranData Is: " + LogMask.Apply(body));
        Stage.Guard(() => HandleSucc(reply.d));
        HandleMsg(reply.msg);
    }

    /// <summary>The server agreed; <paramref name="data"/> is its payload.</summary>
    protected abstract void HandleSucc(string data);

    /// <summary>The server refused; <paramref name="data"/> is the whole reply and <paramref name="error"/> its status.</summary>
    protected virtual void HandleError(string data, string error)
    {
        if (!LogsRefusals)
            return;

        Warn("server_request_error_data", data);
        HandleError(error);
    }

    protected virtual void HandleMsg(Msg? msg) => ServerManager.Instance.HandleMsg(msg);

    private static WebForm SignedForm(string d)
    {
        var user = Player.Instance.GetUserModel();
        return new WebForm().Add(IdField, user?.id ?? "").Add(TokenField, user?.t ?? "").Add(PayloadField, d);
    }

    private string Describe(WebForm form)
    {
        var fields = string.Concat(form.Fields.Select(field => $" >>> key : {field.Key}, value : {Masked(field)}"));
        return form.File is var (fieldName, fileName, bytes)
            ? $"{fields} >>> file : {fieldName}, name : {fileName}, length : {bytes.Length}"
            : fields;
    }

    private string Masked(KeyValuePair<string, string> field) =>
        field.Key == TokenField || (field.Key == PayloadField && HasSecretPayload) ? LogMask.Hidden : LogMask.Apply(field.Value);
}
