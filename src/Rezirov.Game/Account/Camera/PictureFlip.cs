namespace Rezirov.Game.Account;

/// <summary>Cuts a block out of a picture into a new one, mirrored.</summary>
public static class PictureFlip
{
    /// <summary>The block of <paramref name="size"/> at <paramref name="offset"/>, mirrored left to right.</summary>
    public static Texture HorizontalFlipPic(Texture source, (int Width, int Height) size, (int X, int Y) offset) =>
        Remap(source, size, offset, (x, y) => (size.Width - 1 - x, y));

    /// <summary>The block of <paramref name="size"/> at <paramref name="offset"/>, mirrored top to bottom.</summary>
    public static Texture VerticalFlipPic(Texture source, (int Width, int Height) size, (int X, int Y) offset) =>
        Remap(source, size, offset, (x, y) => (x, size.Height - 1 - y));

    /// <summary>The block unchanged.</summary>
    public static Texture Cut(Texture source, (int Width, int Height) size, (int X, int Y) offset) =>
        Remap(source, size, offset, (x, y) => (x, y));

    private static Texture Remap(
        Texture source, (int Width, int Height) size, (int X, int Y) offset, Func<int, int, (int X, int Y)> target)
    {
        var block = source.GetPixels(offset.X, offset.Y, size.Width, size.Height);
        var moved = new Color[block.Length];
        for (int i = 0; i < block.Length; i++)
        {
            var (x, y) = target(i % size.Width, i / size.Width);
            moved[(y * size.Width) + x] = block[i];
        }

        var picture = new Texture(size.Width, size.Height);
        picture.SetPixels(0, 0, size.Width, size.Height, moved);
        return picture;
    }
}
