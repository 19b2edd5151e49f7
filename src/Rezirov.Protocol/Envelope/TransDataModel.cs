namespace Rezirov.Protocol;

/// <summary>The JSON object that is the whole body of every reply.</summary>
public sealed class TransDataModel
{
    /// <summary>0 for success, else the code of a refusal.</summary>
    public int s;

    /// <summary>The token to send with the next requests.</summary>
    public string t = "";

    /// <summary>The payload: plain text, or a JSON document carried as a string.</summary>
    public string d = "";

    /// <summary>Absent from refusals and from replies that need no account.</summary>
    public Msg? msg;
}
