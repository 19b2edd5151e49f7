namespace Rezirov.Desktop.Speech;

/// <summary>Where speech comes from. It is used off the main thread, by one thread at a time.</summary>
public interface IMicrophone
{
    const int SampleRate = 16000;

    /// <exception cref="IOException">There is no microphone, or it cannot be opened.</exception>
    void Open();

    /// <summary>The mono samples heard since it was opened or last read.</summary>
    float[] Read();

    void Close();

    /// <summary>
    /// Whether it will hear no more until it is opened again, as a recording played into it. A microphone never ends.
    /// </summary>
    bool HasEnded => false;
}
