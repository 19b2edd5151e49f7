using System.Globalization;

namespace Rezirov.Game.Media;

/// <summary>One line of the file log, waiting to be written. Records are reused.</summary>
internal sealed class LogData
{
    public LogType level;
    public string text = "";
    public DateTime time;
    public int threadid;

    public string Time => time.ToString("yyyy-M-d,H:m:s", CultureInfo.InvariantCulture);

    public override string ToString() => $"tid:{threadid} {level}:{Time} {text}\r\n";
}
