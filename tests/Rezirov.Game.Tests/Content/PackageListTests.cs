/*
 * Checks how package lists are read and written, using one list of two records in a text form,
 * s_text, and an equal binary form, Binary. Records reads either form through
 * AssetBundleDataReader and gives an empty list where the reader gives null, so tests can compare
 * damaged input with whole input.
 */
using System.Text;

namespace Rezirov.Game.Tests.Content;

public class PackageListTests
{
    private static readonly string s_cat = PackageName.OfAsset("cat");
    private static readonly string s_dog = PackageName.OfAsset("dog");

    /// <summary>
    /// A record is debug name, full name, short name, hash, a number, the count of dependencies,
    /// the dependencies and a separator line. Cat has the count 1 and so one name after it; Dog has
    /// 0 and none.
    /// </summary>
    private static readonly string s_text =
        $"ABDT\nCat\n{s_cat}\ncat.png\nh1\n2\n1\n{s_dog}\n<------------->\nDog\n{s_dog}\ndog.png\nh2\n4\n0\n<------------->\n";

    [Fact]
    public void APackageIsNamedByTheSha1OfItsLowerCasedAsset() =>
        Assert.Equal("a9993e364706816aba3e25717850c26c9cd0d89d.ab", PackageName.OfAsset("AbC"));

    [Fact]
    public void EveryFormReadsAsTheSameListAndIsWrittenAsText()
    {
        byte[][] forms = [Encoding.UTF8.GetBytes(s_text), Encoding.UTF8.GetBytes(s_text.Replace("\n", "\r\n")), Binary()];

        Assert.All(forms, form =>
        {
            var written = new MemoryStream();
            new AssetBundleDataWriter().Save(written, Records(form));
            Assert.Equal(s_text, Encoding.UTF8.GetString(written.ToArray()));
        });
    }

    [Fact]
    public void ACutOffListKeepsOnlyItsWholeRecords()
    {
        foreach (var form in new[] { Encoding.UTF8.GetBytes(s_text), Binary() })
        {
            // Tries each length from nothing to the whole list. Distinct leaves three outcomes: no
            // record, Cat alone, and both; a half-read record would add a fourth.
            var outcomes = Enumerable.Range(0, form.Length + 1)
                .Select(length => string.Join(' ', Records(form[..length]).Select(r => $"{r.hash}+{r.dependencies.Length}")));

            Assert.Equal(["", "h1+1", "h1+1 h2+0"], outcomes.Distinct());
        }
    }

    [Theory]
    [InlineData("../UserInfo")]
    [InlineData("/etc/a9993e364706816aba3e25717850c26c9cd0d89d.ab")]
    [InlineData("A9993E364706816ABA3E25717850C26C9CD0D89D.ab")]
    public void ANameThatIsNoPackageFileIsDroppedAsRecordAndAsDependency(string name)
    {
        // The replacement hits both the full name of Dog and the dependency of Cat, so Cat alone
        // remains, without dependencies.
        var record = Assert.Single(Records(Encoding.UTF8.GetBytes(s_text.Replace(s_dog, name))));

        Assert.Equal((s_cat, 0), (record.fullName, record.dependencies.Length));
    }

    [Fact]
    public void TheFirstShortNameAndTheLastFullNameWin()
    {
        // The added record takes its short name from Cat and its full name from Dog, so each
        // lookup has two candidates.
        var twice = s_text + $"Again\n{s_dog}\ncat.png\nh3\n1\n0\n-\n";

        var list = AssetBundleDataReader.FromStream(new MemoryStream(Encoding.UTF8.GetBytes(twice)));

        Assert.Equal((s_cat, "h3"), (list?.GetFullName("cat.png"), list?.GetAssetBundleInfo(s_dog)?.hash));
    }

    private static List<AssetBundleData> Records(byte[] list) =>
        [.. AssetBundleDataReader.FromStream(new MemoryStream(list))?.infoMap.Values.ToList() ?? []];

    private static byte[] Binary()
    {
        var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write("ABDB"u8);
        // The names come first, after their count, and records refer to them by index: Cat has 1
        // for s_cat, and its one dependency is 0 for s_dog.
        object[] values = [2, s_dog, s_cat, "Cat", 1, "cat.png", "h1", 2, 1, 0, "Dog", 0, "dog.png", "h2", 4, 0];
        foreach (var value in values)
        {
            if (value is int number)
                writer.Write(number);
            else
                writer.Write((string)value);
        }

        return bytes.ToArray();
    }
}
