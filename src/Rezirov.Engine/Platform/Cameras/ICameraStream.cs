namespace Rezirov.Engine.Platform;

/// <summary>An open camera.</summary>
public interface ICameraStream : IDisposable
{
    /// <summary>The newest frame since the last call, or null. Its pixels are valid until the next call.</summary>
    CameraFrame? Read();
}
