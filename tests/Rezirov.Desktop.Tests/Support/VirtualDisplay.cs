using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Rezirov.Desktop.Tests;

/// <summary>An X server without a monitor, whose pixels can be read and whose mouse and keyboard can be worked.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private const int Width = 1280;
    private const int Height = 800;

    private readonly TempFolder m_folder = new();
    private readonly ChildProcess m_server;

    public VirtualDisplay(bool hasGl)
    {
        m_server = new ChildProcess(
            "Xvfb",
            ["-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", m_folder.Path, "-noreset", "-nolisten", "tcp",
             hasGl ? "+extension" : "-extension", "GLX"]);
        Environment = new() { ["DISPLAY"] = ":" + m_server.WaitForFirstLine() };
    }

    /// <summary>What puts a process on this display.</summary>
    public Dictionary<string, string> Environment { get; }

    /// <summary>Runs one chain of xdotool commands on the game's window, as soon as it shows.</summary>
    public void OnWindow(string commands) => Do($"search --sync --onlyvisible --name ^Rezirov$ {commands}");

    /// <summary>The size of the game's window, once it shows.</summary>
    public (int Width, int Height) WindowSize()
    {
        using var xdotool = new ChildProcess(
            "xdotool", ["search", "--sync", "--onlyvisible", "--name", "^Rezirov$", "getwindowgeometry", "--shell"], Environment);
        Assert.Equal(0, xdotool.WaitForExit());
        var values =
            xdotool.Output.Select(line => line.Split('=')).Where(pair => pair.Length == 2).ToDictionary(p => p[0], p => p[1]);
        return (int.Parse(values["WIDTH"]), int.Parse(values["HEIGHT"]));
    }

    public void Click((int X, int Y) point) => Do($"mousemove {point.X} {point.Y} click 1");

    /// <summary>Every pixel as 0xRRGGBB, from the top left corner.</summary>
    public int[] ReadPixels()
    {
        byte[] dump = File.ReadAllBytes(m_folder.PathOf("Xvfb_screen0"));
        int headerSize = BinaryPrimitives.ReadInt32BigEndian(dump);
        int paletteSize = 12 * BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(76));
        var pixels = MemoryMarshal.Cast<byte, int>(dump.AsSpan(headerSize + paletteSize, Width * Height * sizeof(int)));
        return [.. pixels.ToArray().Select(pixel => pixel & 0xFFFFFF)];
    }

    /// <summary>The middle of what is painted in a colour; null if there is less of it than a button has.</summary>
    public (int X, int Y)? Find(int colour)
    {
        var found = ReadPixels().Index().Where(pixel => pixel.Item == colour).Select(pixel => pixel.Index).ToList();
        int middle = found.Count / 2;
        return found.Count < 1000 ? null : (found.Select(i => i % Width).Order().ElementAt(middle), found[middle] / Width);
    }

    public void Dispose()
    {
        m_server.Dispose();
        m_folder.Dispose();
    }

    private void Do(string commands)
    {
        using var xdotool = new ChildProcess("xdotool", commands.Split(' '), Environment);
        Assert.Equal(0, xdotool.WaitForExit());
    }
}
