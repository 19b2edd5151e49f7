namespace Rezirov.Protocol;

/// <summary>One line for the top bar's ticker.</summary>
public sealed class MessageModel
{
    public int type;

    /// <summary>Higher plays first.</summary>
    public int priority;

    public string content = "";

    /// <summary>Among equal priorities the newer plays first.</summary>
    public long date;

    public long duration;
}
