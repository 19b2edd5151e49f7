using System.Globalization;

namespace Rezirov.Game.Services;

/// <summary>
/// What the host found wrong with the saved progress as the game started: its server had to put back a copy of a damaged
/// file, or start anew, or could not start at all. The parent reads it in the game's window, before anything else.
/// </summary>
/// <param name="RestoredFrom">The local time of the copy that was put back; null when there was none.</param>
/// <param name="SetAside">Where the damaged file now lies; null when the file was gone.</param>
/// <param name="CannotStart">Why the server could not start, in its own words; null when it started.</param>
public sealed record SavedDataNotice(DateTime? RestoredFrom, string? SetAside, string? CannotStart = null)
{
    private const string TimeFormat = "M月d日 HH:mm";

    /// <summary>Nothing can be played, and the parent's only way on is to quit.</summary>
    public bool IsFatal => CannotStart is not null;

    public string Title => Localization.Get(IsFatal ? "saved_data_cannot_start_title" : "saved_data_repaired_title");

    public string Text
    {
        get
        {
            if (CannotStart is { } reason)
                return Localization.Get("saved_data_cannot_start").Replace("{reason}", reason);

            var what = Localization.Get(SetAside is null ? "saved_data_gone" : "saved_data_damaged");
            var done = RestoredFrom is { } time
                ? Localization.Get("saved_data_restored")
                    .Replace("{time}", time.ToString(TimeFormat, CultureInfo.InvariantCulture))
                : Localization.Get("saved_data_started_anew");
            var kept = SetAside is null ? "" : Localization.Get("saved_data_set_aside").Replace("{path}", SetAside);
            return what + done + kept;
        }
    }

    /// <summary>
    /// Shows the host's notice, if it has one, and calls <paramref name="then"/> once it is read; a fatal one quits instead.
    /// The start-up calls it once a launch.
    /// </summary>
    public static void ShowThen(Action then)
    {
        if (Stage.Current.Devices.Find<SavedDataNotice>() is not { } notice)
        {
            then();
            return;
        }

        UIUtility.Tips(notice.Text, TipsType.OneButton, _ =>
        {
            if (notice.IsFatal)
                App.Quit();
            else
                then();
        }, title: notice.Title, quit: Localization.Get(notice.IsFatal ? "saved_data_quit" : "saved_data_go_on"));
    }
}
