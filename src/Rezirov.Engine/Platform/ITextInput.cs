namespace Rezirov.Engine.Platform;

/// <summary>Switches the host's text events on and off, and with them its input method or on-screen keyboard.</summary>
public interface ITextInput
{
    /// <param name="field">Where on the screen the text goes, so that the list of candidates can open beside it.</param>
    void Start(Rect field);

    void Stop();
}
