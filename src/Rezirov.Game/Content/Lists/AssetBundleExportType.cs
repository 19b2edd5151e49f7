/*
 * Classifies packages by numbers that the list writer stores as text.
 */
namespace Rezirov.Game.Content;

public enum AssetBundleExportType
{
    Asset = 1,
    Root = 2,
    RootAsset = 3,
    Standalone = 4,
}
