/*
 * Starts one host after another on the same data folder: the first meets JSON cut off midway and
 * falls back to the default, the second reads what was saved.
 */
namespace Rezirov.Engine.Tests.Platform;

public sealed class PreferencesTests
{
    [Fact]
    public void OutliveALaunchAndStartAfreshFromADamagedFile()
    {
        using var data = new TempFolder();
        data.Write("preferences.json", "{\"best\": ");
        using (new HeadlessHost(new StageSettings { DataFolder = data.Path }))
        {
            Assert.Equal(7, Preferences.GetInt("best", 7));
            Preferences.SetInt("best", 12);
        }

        using (new HeadlessHost(new StageSettings { DataFolder = data.Path }))
            Assert.Equal(12, Preferences.GetInt("best", 7));
    }
}
