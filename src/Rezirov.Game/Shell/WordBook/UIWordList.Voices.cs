namespace Rezirov.Game.Shell;

// A learned word plays the voice that the server lists for it, fetched once and kept on the device.
public sealed partial class UIWordList
{
    private const string VoiceFolder = "WordRecord/";
    private const string VoiceExtension = ".mp3";

    /// <summary>
    /// The kept file of a word's voice; null for an id that is not a plain file name, as the id comes from the server.
    /// </summary>
    public static string? VoicePathOf(string word)
    {
        bool isPlain = word.Length > 0 && word is not ("." or "..") && word.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
            && word.IndexOfAny(['/', '\\']) < 0;
        return isPlain ? PersistentManager.SavePath + VoiceFolder + word + VoiceExtension : null;
    }

    /// <summary>Plays the word's voice, downloading it first if it is not on the device yet.</summary>
    public void DownLoadOrPlayingVoice(string word)
    {
        if (VoicePathOf(word) is not { } path)
        {
            Debuger.LogWarning("Not a word id : " + word);
            return;
        }

        if (File.Exists(path))
        {
            Mp3Play.Play(path);
            return;
        }

        string voice = m_leanedWordList.LastOrDefault(learned => learned.word == word)?.voice ?? "";
        if (!WebCall.IsWebAddress(voice))
        {
            Debuger.LogWarning($"The voice of {word} has no web address : {voice}");
            return;
        }

        StartRoutine(Fetch(voice, path));
    }

    /// <summary>Only a whole MP3 is kept: a file in the folder is played unchanged on every later tap.</summary>
    private static IEnumerator<Wait> Fetch(string voice, string path)
    {
        var download = WebCall.Get(voice);
        yield return download.Send();
        if (!download.Succeeded || !IsMp3(download.Bytes))
        {
            Debuger.LogWarning($"The voice {voice} could not be fetched : {download.StatusCode} {download.Error}");
            yield break;
        }

        if (PersistentManager.SaveStream(path, download.Bytes))
            Mp3Play.Play(path);
    }

    private static bool IsMp3(byte[] bytes) => bytes is [(byte)'I', (byte)'D', (byte)'3', ..] or [0xFF, >= 0xE0, ..];
}
