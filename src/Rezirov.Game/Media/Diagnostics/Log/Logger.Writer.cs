using System.Collections.Concurrent;

namespace Rezirov.Game.Media;

// The queue, and the thread that empties it into the file.
public sealed partial class Logger
{
    private static readonly TimeSpan s_passInterval = TimeSpan.FromMilliseconds(200);

    private readonly Lock m_write_lock = new();
    private readonly ConcurrentStack<LogData> m_poolList = new();
    private readonly ManualResetEventSlim m_stopping = new();
    private List<LogData> m_writeList = [];
    private StreamWriter? m_streamWriter;
    private Thread? m_thread;

    public bool IsRun => !m_stopping.IsSet;

    private void StartWriting()
    {
        var writer = m_streamWriter = File.CreateText(logfile);
        var border = "+" + string.Concat(Enumerable.Repeat("-+", 39));
        writer.WriteLine(Clock.LocalNow);
        writer.WriteLine(border);
        writer.WriteLine($"+{"",77}+");
        writer.WriteLine($"+{"",25}Logger singleton created.{"",27}+");
        writer.WriteLine($"+{"",53}\t{"",22}+");
        writer.WriteLine(border);
        writer.Flush();

        m_thread = new Thread(() => UpdateThread(writer)) { Name = "File log", IsBackground = true };
        m_thread.Start();
    }

    private void StopWriting()
    {
        m_stopping.Set();
        m_thread?.Join();
        var writer = Interlocked.Exchange(ref m_streamWriter, null);
        m_stage.Guard(() => writer?.Dispose());
    }

    private void Queue(LogType level, string text)
    {
        var record = m_poolList.TryPop(out var spare) ? spare : new LogData();
        record.level = level;
        record.text = text;
        record.time = Clock.LocalNow;
        record.threadid = Environment.CurrentManagedThreadId;
        lock (m_write_lock)
            m_writeList.Add(record);
    }

    private void UpdateThread(StreamWriter writer)
    {
        var taken = new List<LogData>();
        try
        {
            for (var isLastPass = false; !isLastPass;)
            {
                isLastPass = m_stopping.Wait(s_passInterval);
                lock (m_write_lock)
                    (taken, m_writeList) = (m_writeList, taken);
                Write(writer, taken);
            }
        }
        catch (IOException)
        {
            MagicThread.StartForeground(Release);
        }
    }

    private void Write(StreamWriter writer, List<LogData> records)
    {
        foreach (var record in records)
        {
            writer.Write(record.ToString());
            record.text = "";
            m_poolList.Push(record);
        }

        records.Clear();
        writer.Flush();
    }
}
