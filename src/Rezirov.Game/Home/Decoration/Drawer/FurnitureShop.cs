namespace Rezirov.Game.Home;

/// <summary>Pays for the pieces placed beyond those owned, one after another, and takes away those left unpaid.</summary>
public sealed class FurnitureShop(UIMoonvineFurniture drawer)
{
    private const string PaidSound = "SeedSettlement";
    private const string VanishEffect = "Puff";
    private const float VanishSeconds = 1;

    /// <summary>The first one is with the server.</summary>
    private readonly Queue<(PlacedPiece Piece, ConfigFurnitureModel Model)> m_orders = [];

    /// <summary>Buys a piece that has just landed, unless the child already has it.</summary>
    public void PayFor(PlacedPiece piece, ConfigFurnitureModel model)
    {
        if (!IsShort(model.id))
            return;
        if (model.seed > Player.Instance.Seed)
        {
            TakeAway(piece);
            return;
        }

        m_orders.Enqueue((piece, model));
        if (m_orders.Count == 1)
            Send(model);
    }

    private static void TakeAway(PlacedPiece piece)
    {
        var puff = UIBaseInit.CreateFX(VanishEffect, UIMoonvine.Instance?.Node);
        puff?.Position = piece.Node.Position;
        puff?.Destroy(VanishSeconds);
        piece.Node.Destroy();
    }

    /// <summary>Whether more copies stand in the rooms than are owned or ordered.</summary>
    private bool IsShort(int id) => drawer.FreeCount(id) + m_orders.Count(order => order.Model.id == id) < 0;

    private void Send(ConfigFurnitureModel model)
    {
        // On the top bar, so that the reply still reaches the player's record if the tree is left meanwhile.
        var request = ServerManager.GetRequest<UpdateBuyFurnitureRequest>(UITopBar.Instance.Node);
        request.OnSuccEvent += () =>
        {
            AudioManager.Instance.Play(PaidSound);
            Analytics.Buy($"Furniture_{model.id}", 1, model.seed);
        };
        request.OnPostEnd += CloseOrder;
        request.Send($"{model.id}");
        if (request.IsRequesting)
            return;

        // With no network nothing was sent, and nothing will be raised.
        request.DestroyNow();
        CloseOrder();
    }

    private void CloseOrder()
    {
        var (piece, model) = m_orders.Dequeue();
        if (!drawer.Exists())
            return;

        // If the child has put that very copy back, another one is the one too many.
        if (IsShort(model.id))
            TakeAway(piece.IsDoomed ? drawer.PlacedCopies(model.id)[^1] : piece);
        drawer.Recount(model.id);
        if (m_orders.TryPeek(out var next))
            Send(next.Model);
    }
}
