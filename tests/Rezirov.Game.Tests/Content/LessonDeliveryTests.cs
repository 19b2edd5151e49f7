/*
 * Downloads one lesson of the real game from its menu, then relaunches on the same data to see
 * that the lesson is still complete and its clip loads.
 */
namespace Rezirov.Game.Tests.Content;

public class LessonDeliveryTests
{
    [Fact]
    public void ALessonsPicturesAndClipsArriveFromTheServerAndStay()
    {
        const string Lesson = "1_1_1";
        using var first = Playthrough.AtMenu();
        var jobs = UpdateAssetBundleManager.Instance.GetLessonDownloadState();
        var word = ConfigWordLibraryModel.GetWordList([$"{Lesson}_1_1"]).Single();
        Assert.Equal((SourceDownloadState.Complete, SourceDownloadState.Download), (jobs["T_0_0"].state, jobs[Lesson].state));
        Assert.Null(word.sprite);

        UpdateAssetBundleManager.Instance.BeginDownloadSource(jobs[Lesson]);
        first.RunUntil(() => jobs[Lesson].state == SourceDownloadState.Complete);
        // This is the same word object that had no sprite before the download, so a miss must not
        // be remembered for good.
        Assert.NotNull(word.sprite);

        using var second = first.Relaunch();
        second.WaitFor(UIStatusName.UIMainMenu);
        Assert.Equal(SourceDownloadState.Complete, UpdateAssetBundleManager.Instance.GetLessonDownloadState()[Lesson].state);
        Assert.NotNull(AudioManager.Instance.LoadAudio(word.id));
    }
}
