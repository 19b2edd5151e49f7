using System.Text;

namespace Rezirov.ContentBuild.Stock;

/// <summary>Ships the fonts and the speech model, and the licences of the fonts and the stock pictures.</summary>
public sealed class StockStep : IBuildStep
{
    public void Plan(BuildPlan plan)
    {
        var fonts = plan.Stock.Fonts.Folder;
        foreach (var file in Directory.GetFiles(fonts))
        {
            var path = "Fonts/" + Path.GetFileName(file);
            plan.AddResource(path, StockInstaller.Key, () => File.ReadAllBytes(file), SourceLocation.None);
        }

        foreach (var name in SpeechModelInstaller.Files)
        {
            var file = Path.Combine(plan.Stock.SpeechFolder, name);
            plan.AddResource($"{SpeechModelInstaller.Folder}/{name}", SpeechModelInstaller.Key, () => File.ReadAllBytes(file),
                SourceLocation.None);
        }

        plan.AddResource("Fonts/English-LICENSE.txt", EnglishLicence(fonts), SourceLocation.None);
        plan.AddResource("Art/stock/LICENSE.txt", Encoding.UTF8.GetString(OwnFiles.Read("Stock/Pictures-LICENSE.txt")),
            SourceLocation.None);
    }

    /// <summary>
    /// The English font's package has no licence file; the terms are those of the others, under its own notice.
    /// </summary>
    private static string EnglishLicence(string fonts)
    {
        const string notice =
            "Andika: Copyright (c) 2004-2022 SIL International, with Reserved Font Names \"Andika\" and \"SIL\".\n\n";
        var other = File.ReadAllText(Path.Combine(fonts, "Chinese-LICENSE.txt"));
        return notice + other[other.IndexOf("This Font Software is licensed", StringComparison.Ordinal)..];
    }
}
