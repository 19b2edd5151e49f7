/*
 * Holds a message, its contact and build details as plain fields, with no checks.
 */
namespace Rezirov.Protocol;

/// <summary>The payload of "feedback/Suggest".</summary>
public sealed class FeedbackPayload
{
    public string contact = "";
    public string content = "";
    public int device;
    public string version = "";
    public string additional = "";
}
