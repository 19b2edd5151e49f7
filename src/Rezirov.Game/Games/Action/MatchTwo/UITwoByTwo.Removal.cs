namespace Rezirov.Game.Games;

// Pairs vanish, the pictures above fall into their places, and new ones drop in from above the board.
public sealed partial class UITwoByTwo
{
    private bool CheckMatchTwo()
    {
        m_findMatchTwoList = [.. m_cellModelArray.Cast<CellModel>().Where(cell => cell.GetShapeModelAroundSame(1).Count > 0)];
        if (m_findMatchTwoList.Count == 0)
            return false;

        ComputeMatchTypeNum();
        DoRemoveCells();
        AudioManager.Instance.Play("matchTwoSucc");
        return true;
    }

    private void ComputeMatchTypeNum()
    {
        foreach (var cell in m_findMatchTwoList)
        {
            if (cell.PictureName is { } name && m_target.TryGetValue(name, out var shape))
                shape.AddCount();
        }
    }

    private void DoRemoveCells()
    {
        var vanish = this.TweenSequence();
        m_findMatchTwoList.ForEach(
            cell => vanish.Insert(0, cell.ItemComponent!.Node.TweenScale(0, VanishSeconds).Ease(Ease.InBack)));
        vanish.OnComplete(() =>
        {
            for (int i = 0; i < m_findMatchTwoList.Count; i++)
            {
                var cell = m_findMatchTwoList[i];
                cell.ItemComponent!.Node.LocalScale = Vector2.One;
                cell.ShowPosition = null;
                do
                {
                    RandomShapeItem(cell.ItemComponent);
                }
                while (i > 0 && cell.PictureName == m_findMatchTwoList[i - 1].PictureName);
            }

            SetCellsToCachePosition();
        });
    }

    /// <summary>Per column: the new items wait above the board, and fall in on top of those that stay.</summary>
    private void SetCellsToCachePosition()
    {
        Dictionary<int, List<UITwoByTwoItem>> falling = [];
        foreach (var group in m_findMatchTwoList.GroupBy(cell => cell.Colunm).OrderBy(group => group.Key))
        {
            int c = group.Key;
            var removed = group.ToList();
            for (int k = 0; k < removed.Count; k++)
                removed[k].ItemComponent!.Node.Position = m_cacheTransformArray[RowNum - 1 - k, c].Position;

            int lowest = removed.Max(cell => cell.Row);
            List<UITwoByTwoItem> column = [.. removed.OrderByDescending(cell => cell.Row).Select(cell => cell.ItemComponent!)];
            for (int r = 0; r < lowest; r++)
            {
                if (m_cellModelArray[r, c].ShowPosition is not null)
                    column.Add(m_cellModelArray[r, c].ItemComponent!);
            }

            falling[c] = column;
        }

        DoCellsDropDown(falling);
    }

    private void DoCellsDropDown(Dictionary<int, List<UITwoByTwoItem>> falling)
    {
        var fall = this.TweenSequence();
        foreach (var (c, column) in falling)
        {
            for (int k = 0; k < column.Count; k++)
            {
                fall.Insert(0, column[k].Node.TweenPosition(m_showTransformArray[k, c].Position, FallSeconds));
                m_cellModelArray[k, c].ItemComponent = column[k];
                m_cellModelArray[k, c].ShowPosition = m_showTransformArray[k, c];
            }
        }

        fall.OnComplete(() =>
        {
            if (CheckMatchTwo())
                return;

            AudioManager.Instance.Play("matchTwoDrop");
            Container.TakesInput = true;
            if (UITopBarBlack.Instance.CurrentStar == Targets && !m_hasEnded)
            {
                m_hasEnded = true;
                UITopBarBlack.Instance.SetAllStarFinish();
            }
        });
    }
}
