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
}
