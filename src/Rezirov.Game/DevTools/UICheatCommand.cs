using System.Globalization;

namespace Rezirov.Game.DevTools;

/// <summary>
/// The developers' console: one line of input, and help lines beneath. A line runs the first command whose key it
/// contains anywhere, in the order of <see cref="Commands"/>; the argument is the line less its first character.
/// Requests live on the console's object, so closing it drops any reply still to come.
/// </summary>
public sealed class UICheatCommand : Component
{
    private const string Template = nameof(UICheatCommand);
    private const string SuccessKey = "cheat_change_succ_key1";
    private const string LogOn = "1";

    private static readonly RunLocal<Node?> s_clone = new();

    public InputField? m_input;
    public Label? m_command;
    public List<string> m_commands = [];

    /// <summary>The console that is shown, if any.</summary>
    public static Node? m_clone
    {
        get => s_clone.Value;
        private set => s_clone.Value = value;
    }

    /// <summary>Shows a new console above every window.</summary>
    public static void Open()
    {
        m_clone = UIBaseInit.CreateUI(Template);
        m_clone?.BringToFront();
    }

    public static void Close()
    {
        m_clone?.Destroy();
        m_clone = null;
    }

    /// <summary>Runs one line, and empties the field whatever it held.</summary>
    public void HandleInput(string content)
    {
        m_input?.Text = "";
        if (Commands.FirstOrDefault(command => content.Contains(command.Key, StringComparison.Ordinal)) is { Run: { } run })
            run(content[1..]);
    }

    public void CommandIslandActive(string island) => Send<CheatActiveIslandRequest>(request => request.Send(island));

    public void CommandGetAllFurnitures() => Send<CheatGetAllFurnituresRequeset>(request => request.Send());

    public void CommandAddSeed(string seeds) => Send<CheatAddSeedRequest>(request => request.Send(seeds));

    public void CommandAddPower() => Send<CheatAddPowerRequest>(request => request.Send());

    public void CommandGetAllMonsters() => Send<CheatGetAllMonstersRequeset>(request => request.Send());

    public void CommandClearWeChatBind() => Send<CheatClearWeCahtRequeset>(request => request.Send());

    /// <summary>Marks the vocabulary screen as open for this account. The tip does not wait for the server.</summary>
    public void CommandOpenVELUNDO()
    {
        SaveStateManager.Instance.SaveState(StateType.UIVELUNDO, 0);
        SuccTips();
    }

    public void CommandActiveLog(bool active)
    {
        Debuger.EnableLog = active;
        SuccTips();
    }

    public void CommandAddKey(int keys) => Send<CheatAddKeyRequest>(request => request.Send(keys));

    /// <summary>The override holds on this device even when the server refuses it.</summary>
    public void CommandSetVoiceTreeDayOfWeek(int weekday)
    {
        Player.Instance.CheatVocieDayOfWeek = weekday;
        Send<CheatVoiceTreeRequest>(request => request.Send(weekday));
    }

    public static void SuccTips() => UIUtility.Tips(Localization.Get(SuccessKey));

    protected override void OnStart()
    {
        m_input?.Focus();
        m_input?.EndEdit += HandleInput;
        m_command?.Text = string.Concat(m_commands.Select(line => line + "\n"));
    }

    private static bool TryWholeNumber(string text, out int number) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out number);

    private (string Key, Action<string> Run)[] Commands =>
    [
        ("i", CommandIslandActive),
        ("fa", _ => CommandGetAllFurnitures()),
        ("s", CommandAddSeed),
        ("t", _ => CommandAddPower()),
        ("mo", _ => CommandGetAllMonsters()),
        ("wx", _ => CommandClearWeChatBind()),
        ("ve", _ => CommandOpenVELUNDO()),
        ("d", argument => CommandActiveLog(argument == LogOn)),
        ("k", argument => WithNumber(argument, CommandAddKey)),
        ("v", argument => WithNumber(argument, weekday =>
        {
            // A weekday the clock cannot be moved to would break every later reading of the server's time.
            if (Player.Instance.CanMoveToWeekday(weekday))
                CommandSetVoiceTreeDayOfWeek(weekday);
        })),
    ];

    private static void WithNumber(string argument, Action<int> command)
    {
        if (TryWholeNumber(argument, out var number))
            command(number);
    }

    /// <summary>A request busy with an earlier line sends nothing new, but its reply brings one more tip.</summary>
    private void Send<T>(Action<T> send)
        where T : ServerRequest, new()
    {
        var request = ServerManager.GetRequest<T>(Node);
        send(request);
        request.OnSuccEvent += SuccTips;
    }
}
