/*
 * Records and plays memos through a plug-in looked up on first use and kept in one slot. Beginning
 * a recording or a playback tries the lookup; the two stop calls do not, and rely on an earlier
 * one having filled the slot. Every call passes through RecordMethodCall, which only logs when the
 * slot is empty.
 */
namespace Rezirov.Game.Media;

/// <summary>The bridge to the memo recorder. The game's own recordings are made by the speech recogniser.</summary>
public static class RecordManager
{
    private static readonly RunLocal<IRecorderPlugin?> s_recorder = new();

    public static void BeginRecord(string soundPath)
    {
        Init();
        RecordMethodCall(recorder => recorder.StartRecordering(soundPath));
    }

    public static void StopRecord() => RecordMethodCall(recorder => recorder.StopRecordering());

    public static void PlayAmrSound(string fullPathRecord)
    {
        Init();
        RecordMethodCall(recorder => recorder.Play(fullPathRecord));
    }

    public static void StopAmrSound() => RecordMethodCall(recorder => recorder.StopPlay());

    private static void Init()
    {
        // Does nothing once a recorder is held. A failed lookup stores nothing, so the next
        // BeginRecord or PlayAmrSound looks again.
        if (s_recorder.Value is not null || Stage.Current.Devices.Find<IRecorderPlugin>() is not { } recorder)
            return;

        Debuger.Log("-----------com.qzr.androidplugin.Recorde------");
        s_recorder.Value = recorder;
        Debuger.Log("-----------com.qzr.androidplugin.Recorde init success------");
    }

    private static void RecordMethodCall(Action<IRecorderPlugin> call)
    {
        if (s_recorder.Value is { } recorder)
            call(recorder);
        else
            Debuger.Log("RecordManager Init Fail!");
    }
}
