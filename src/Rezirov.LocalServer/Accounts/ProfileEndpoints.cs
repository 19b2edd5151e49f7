using System.Globalization;
using System.Text;

namespace Rezirov.LocalServer.Accounts;

/// <summary>The two replies that carry the whole record: the sign-in and the profile form.</summary>
internal static class ProfileEndpoints
{
    private const int LongestName = 12;
    private const int OwnPicture = -1;
    private const int LastPreset = 8;
    private const int FirstProfile = 0;

    public static InitReply Greet(Call call)
    {
        new LessonProgress(call.Account, call.Tables).FollowTables();
        SevenDayPlan.Roll(call.Account, call.Tables, call.Now);

        // Only the first form can set a name, so it is asked for again until there is one.
        return new InitReply { model = Record(call, call.Form.Payload<AuthorizeModel>()), status = call.Player.n == "" ? 1 : 0 };
    }

    public static ProfileReply Save(Call call)
    {
        var profile = call.Form.Payload<ProfilePayload>();
        Refuse.Unless(IsName(profile.name), Refusal.BadProfile);
        Refuse.Unless(
            profile is { flag: 0 or 1, sex: 0 or 1, age: >= 4 and <= 12, avatarId: >= OwnPicture and <= LastPreset },
            Refusal.BadProfile);

        SavePicture(call, profile.avatarId);
        call.Player.n = profile.name;
        call.Player.sex = profile.sex;
        call.Player.age = profile.age;
        call.Player.avatarId = profile.avatarId;
        return new ProfileReply
        {
            flag = profile.flag,
            name = profile.name,
            sex = profile.sex,
            age = profile.age,
            avatarId = profile.avatarId,
            avatar = call.Links.Media(call.Account.Picture),

            // After a later edit a new record would leave the personal centre showing the one that it holds.
            model = profile.flag == FirstProfile ? Record(call, profile) : null,
        };
    }

    /// <summary>
    /// Names show on other children's maps, visitor lists and ticker, so they hold only characters that are drawn as
    /// themselves: no controls, no marks that turn or break the text around them, and no non-characters. An unpaired
    /// surrogate is read as the replacement character, which is refused too.
    /// </summary>
    private static bool IsName(string name) =>
        !string.IsNullOrWhiteSpace(name)
        && name.EnumerateRunes().Count() <= LongestName
        && name.EnumerateRunes().All(IsShown);

    private static bool IsShown(Rune letter) =>
        letter.Value is not ('<' or '>' or (>= 0xFDD0 and <= 0xFDEF) or 0xFFFD) && (letter.Value & 0xFFFE) != 0xFFFE
        && Rune.GetUnicodeCategory(letter) is not (UnicodeCategory.Control or UnicodeCategory.Format
            or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Surrogate
            or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned);

    private static void SavePicture(Call call, int avatarId)
    {
        const string Slot = "avatar";
        if (avatarId != OwnPicture)
        {
            call.Store.Media.Remove(call.Account.Id, Slot);
            call.Account.Picture = "";
        }
        else if (call.Form.File is { } upload)
        {
            Refuse.Unless(upload.IsPng, Refusal.BadProfile);
            call.Account.Picture = call.Store.Media.Put(call.Account.Id, Slot, ".png", upload.Bytes);
        }
        else
        {
            Refuse.Unless(call.Account.Picture != "", Refusal.BadProfile);
        }
    }

    private static UserModel Record(Call call, AuthorizeModel presented)
    {
        var record = call.View.Record();
        record.t = call.Form.Token;
        record.time = call.Now.Seconds;
        record.avatar = call.Links.Media(call.Account.Picture);
        record.who = call.Store.Likes.Likers(call.Account.Id, including: call.Account.Id);

        // The game keeps the pair from this record, and only its hash is stored: a caller who knows it gets it back.
        if (Identities.IsBoundTo(call.Account, presented))
            (record.oi, record.unionid) = (presented.openid, presented.unionid);
        return record;
    }
}
