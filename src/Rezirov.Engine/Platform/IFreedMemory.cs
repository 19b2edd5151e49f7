namespace Rezirov.Engine.Platform;

/// <summary>
/// Gives the memory that the process has freed back to the system, where the system keeps it otherwise: at a screen change,
/// a screen's pictures and objects are let go of, and the next screen would not use all of the room they leave.
/// </summary>
public interface IFreedMemory
{
    /// <summary>Returns at once; the work may go on on a worker.</summary>
    void HandBack();
}
