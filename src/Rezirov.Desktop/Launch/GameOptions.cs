/*
 * Carries the command line's choices to GameLauncher, where a null Portal keeps the settings' own.
 */
namespace Rezirov.Desktop.Launch;

internal sealed record GameOptions(string DataFolder, string? Portal, bool Fullscreen, bool Cheats);
