/*
 * Feeds short kind and data strings to a level through Refresh and checks which word, ask and say
 * rows it ends up with. The nested Reader turns the lists it inherits into one line of text, so
 * each case is a plain string comparison.
 */
namespace Rezirov.Game.Tests.Games;

public sealed class LevelDataTests
{
    [Fact]
    public void LevelDataIsSplitAsItsKindsAre()
    {
        using var game = Playthrough.AtMenu();
        (string Kinds, string Data, string Read)[] cases =
        [
            ("1", "w2/w1/w1/missing", "Word: w1 w1 w2"),
            ("1|3", "w1/w2|s1/s2", "Word Say: w1 w2 s1 s2"),
            ("1&3", "w1|w2&s1", "Word Say: s1"),
            ("1", "w1&w2", "Word: "),
            ("1&2", "w1/w2&", "Word: w1 w2"),
            ("1&2", "w2/w1&a1-a2/a3", "Word Ask: w1 w2 w1[a1 a2] w2[a3]"),
            ("2&3", "a2/a1", "Ask: a1 a2"),
        ];

        foreach (var (kinds, data, read) in cases)
        {
            var level = new Node().Add<Reader>();
            level.Refresh(new StartGameDataModel { dataType = kinds, data = Reader.WithRealIds(data), star = 1 });
            Assert.Equal(Reader.WithRealIds(read), level.Describe());
        }
    }

    private sealed class Reader : UIBaseLevelGame
    {
        /// <summary>
        /// The letter's place in "was" gives the kind number, so "w2" becomes "0_5_2_1_2" and "s1"
        /// becomes "0_5_2_3_1". A digit must follow the letter, which leaves "missing" and the kind
        /// names untouched.
        /// </summary>
        public static string WithRealIds(string text) => System.Text.RegularExpressions.Regex.Replace(
            text, @"\b([was])(\d)", match => $"0_5_2_{"was".IndexOf(match.Groups[1].ValueSpan[0]) + 1}_{match.Groups[2]}");

        public override void PlayGame()
        {
        }

        /// <summary>
        /// Word groups are sorted here so that their order cannot fail a case, while the plain rows
        /// keep the order of the lists.
        /// </summary>
        public string Describe() => $"{string.Join(' ', m_dataType)}: " + string.Join(' ', [
            .. m_originalWordList.Select(row => row.id),
            .. m_originalAskList.Select(row => row.id),
            .. m_originalSayList.Select(row => row.id),
            .. RandomWordAskList
                .Select(group => $"{group.Word.id}[{string.Join(' ', group.Rows.Select(row => row.id))}]").Order(),
        ]);
    }
}
