namespace Rezirov.Game.Home;

// The layout lives only in the pieces on screen, so every way out sends it to the server.
public sealed partial class UIMoonvine
{
    private Action? m_afterSave;
    private bool m_leavesSaved;

    /// <summary>Sends the layout, and runs <paramref name="action"/> once the server has accepted it.</summary>
    public void SaveTreeState(Action? action)
    {
        // Of two exits tapped in quick succession only the later is taken.
        m_afterSave = action;
        SendLayout(Node).OnSuccEvent += () =>
        {
            (var then, m_afterSave) = (m_afterSave, null);
            then?.Invoke();
        };
    }

    public override void OnBeforeChange(UIStatusName previous, UIStatusName next)
    {
        base.OnBeforeChange(previous, next);
        SaveOnTheWayOut();
    }

    protected override void OnQuit() => SaveOnTheWayOut();

    /// <summary>For exits that do not wait. The top bar carries the request, since it outlives this screen.</summary>
    private void SaveOnTheWayOut()
    {
        if (!m_leavesSaved)
            SendLayout(UITopBar.Instance.Node);
        m_leavesSaved = true;
    }

    private MoonvineSaveRequest SendLayout(Node carrier)
    {
        var request = ServerManager.GetRequest<MoonvineSaveRequest>(carrier);
        var rooms = TreeLoop.GetAllInChildren<UIMoonvineFurniturePlaceCtrl>().ConvertAll(room => room.GetTreeLevelData());
        request.Send(rooms, SkyLayer.GetTreeLevelData());
        return request;
    }

    private void SaveAndOpen(UIStatusName screen, params object?[] data) => SaveTreeState(() =>
    {
        m_leavesSaved = true;
        UIManager.Instance.Open(screen, data);
    });

    private void ClickNeighbor(PointerEvent pointer) => VisitNeighbours();

    /// <summary>The map is kept once built, so only the first visit asks for the neighbours.</summary>
    public void VisitNeighbours()
    {
        if (UINeighbor.Instance is not null)
        {
            SaveAndOpen(UIStatusName.UINeighbor);
            return;
        }

        var request = ServerManager.GetRequest<GetNeighborRequest>(Node);
        request.Send();
        request.OnSuccEvent += neighbours => SaveAndOpen(UIStatusName.UINeighbor, neighbours);
    }
}
