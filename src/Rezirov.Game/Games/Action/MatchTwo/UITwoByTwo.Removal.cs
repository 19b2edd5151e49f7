namespace Rezirov.Game.Games;

// Pairs vanish, the pictures above fall into their places, and new ones drop in from above the board.
public sealed partial class UITwoByTwo
{
    /// <summary>The swap, and then either the pairs that it made cleared until none is left, or the swap back.</summary>
    private IEnumerator<Wait> SwapAndSettle(CellModel current, CellModel other)
    {
        yield return Wait.For(SwapMove(current, other));
        if (FindPairs())
            yield return Wait.For(ClearPairs());
        else
            yield return Wait.For(SwapMove(current, other));
        Container.TakesInput = true;
    }

    /// <summary>Clears the pairs found, and those that the fall makes in turn; a fall that makes none ends the move.</summary>
    private IEnumerator<Wait> ClearPairs()
    {
        do
        {
            ComputeMatchTypeNum();
            var vanish = Vanish();
            AudioManager.Instance.Play("matchTwoSucc");
            yield return Wait.For(vanish);
            RefillRemoved();
            yield return Wait.For(DropCells(FallingColumns()));
        }
        while (FindPairs());

        AudioManager.Instance.Play("matchTwoDrop");
        if (UITopBarBlack.Instance.CurrentStar == Targets && !m_hasEnded)
        {
            m_hasEnded = true;
            UITopBarBlack.Instance.SetAllStarFinish();
        }
    }

    private bool FindPairs()
    {
        m_findMatchTwoList = [.. m_cellModelArray.Cast<CellModel>().Where(cell => cell.GetShapeModelAroundSame(1).Count > 0)];
        return m_findMatchTwoList.Count > 0;
    }

    private void ComputeMatchTypeNum()
    {
        foreach (var cell in m_findMatchTwoList)
        {
            if (cell.PictureName is { } name && m_target.TryGetValue(name, out var shape))
                shape.AddCount();
        }
    }

    private Sequence Vanish()
    {
        var vanish = this.TweenSequence();
        m_findMatchTwoList.ForEach(
            cell => vanish.Insert(0, cell.ItemComponent!.Node.TweenScale(0, VanishSeconds).Ease(Ease.InBack)));
        return vanish;
    }

    /// <summary>The vanished items come back at full size with new pictures, no two of them in a row the same.</summary>
    private void RefillRemoved()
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
    }

    /// <summary>Per column: the new items wait above the board, and fall in on top of those that stay.</summary>
    private Dictionary<int, List<UITwoByTwoItem>> FallingColumns()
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

        return falling;
    }

    private Sequence DropCells(Dictionary<int, List<UITwoByTwoItem>> falling)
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

        return fall;
    }
}
