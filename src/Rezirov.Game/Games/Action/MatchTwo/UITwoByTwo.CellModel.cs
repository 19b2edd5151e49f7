/*
 * A cell stands for a fixed row and column, while swaps and falls pass the items from cell to
 * cell. Neighbours are looked up through the board's current instance, and pictures are compared
 * by sprite name.
 */
namespace Rezirov.Game.Games;

public sealed partial class UITwoByTwo
{
    /// <summary>One place of the board, and the item that stands there now.</summary>
    public sealed class CellModel(int row, int colunm)
    {
        public int m_row = row;
        public int m_colunm = colunm;

        public int Row => m_row;
        public int Colunm => m_colunm;

        public UITwoByTwoItem? ItemComponent { get; set; }

        /// <summary>The board place; none while its item has been taken away.</summary>
        public Node? ShowPosition { get; set; }

        public string? PictureName => ItemComponent?.Shape.Sprite?.Name;

        /// <summary>
        /// Row 0 is the top, so up from it asks for row -1, which GetCellModel answers with null.
        /// </summary>
        public CellModel? GetShapeModelUp(int offset) => GetCellModel(Row - offset, Colunm);

        public CellModel? GetShapeModelDown(int offset) => GetCellModel(Row + offset, Colunm);

        public CellModel? GetShapeModelLeft(int offset) => GetCellModel(Row, Colunm - offset);

        public CellModel? GetShapeModelRight(int offset) => GetCellModel(Row, Colunm + offset);

        /// <summary>
        /// OfType drops the places off the board: at offset 1 a corner cell gets two neighbours.
        /// </summary>
        public List<CellModel> GetShapeModelAroundAll(int offset) =>
            [.. new[]
            {
                GetShapeModelUp(offset), GetShapeModelDown(offset), GetShapeModelLeft(offset), GetShapeModelRight(offset),
            }.OfType<CellModel>()];

        /// <summary>
        /// Two missing names would compare equal, hence the null check.
        /// </summary>
        public List<CellModel> GetShapeModelAroundSame(int offset) =>
            GetShapeModelAroundAll(offset).FindAll(other => other.PictureName is not null && other.PictureName == PictureName);
    }
}
