using Rezirov.Desktop.Speech;
using Rezirov.Engine.Platform;
using Rezirov.Engine.Scene;
using Rezirov.Game.Media;

namespace Rezirov.Testing;

/// <summary>The game's speech bridge on the desktop's plug-ins, with no screen.</summary>
internal sealed class SpeechRig : IDisposable
{
    public SpeechRig(IMicrophone microphone, string? modelFolder = null)
    {
        Host = new HeadlessHost(new StageSettings { DataFolder = Folder.Path, ContentFolder = Repository.Content });
        Host.Stage.Devices.Add<IMp3PlayerPlugin>(new MixerMp3Player());
        Host.Stage.Devices.Add<ISpeechRecognizerPlugin>(
            new DesktopSpeechRecognizer(Host.Stage, microphone, () => Words, modelFolder));
        new Node().Add<SpeechRecognizerManager>();
        SpeechRecognizerManager.OnResultEvent += Results.Add;
        Host.Step();
    }

    public TempFolder Folder { get; } = new();
    public HeadlessHost Host { get; }
    public string[] Words { get; set; } = [];
    public List<string> Results { get; } = [];

    /// <summary>One attempt, which ends by itself when the child stops speaking or the microphone has no more.</summary>
    public string Listen()
    {
        var count = Results.Count;
        SpeechRecognizerManager.StartSpeech();
        Host.RunUntil(() => Results.Count > count);
        return Results[^1];
    }

    public void Dispose()
    {
        Host.Dispose();
        Folder.Dispose();
    }
}
