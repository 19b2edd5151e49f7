namespace Rezirov.Game.DevTools;

/// <summary>
/// Toggles the developers' console with F3. It lives among the managers, and only a launch with cheats on, which
/// the server must allow as well, lets it listen; a child's build never opens the console.
/// </summary>
public sealed class CheatCommand : Component
{
    public bool m_open;

    protected override void OnWake() => Enabled = Stage.Devices.Find<GameSettings>()?.cheats ?? false;

    protected override void OnUpdate()
    {
        if (!Stage.Input.WentDown(KeyboardKey.F3))
            return;

        m_open = !m_open;
        if (m_open)
            UICheatCommand.Open();
        else
            UICheatCommand.Close();
    }
}
