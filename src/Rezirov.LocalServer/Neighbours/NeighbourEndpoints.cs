/*
 * Builds the neighbour map and handles visits and likes to a tree. Visit and Like both take their
 * host from Visitable and enter the guest in the visitors' book through VisitStore. Visitors reads
 * that book for the caller and then marks it seen.
 */
namespace Rezirov.LocalServer.Neighbours;

/// <summary>The neighbour map, visits, likes and the visitors' book.</summary>
internal static class NeighbourEndpoints
{
    private const int GroupSize = 15;
    private const int Groups = 5;
    private const int MostVisitorsListed = 50;

    public static NeighborModel Map(Call call)
    {
        var story = call.World.Story.Cards;
        // Leaves room for the story cards and the player's own: with 11 story cards, 5 * 15 - 11 -
        // 1 asks for 63 children, and the total is at most 75.
        var children = call.Store.Cards.Around(call.Account, Groups * GroupSize - story.Count - 1);

        // The first group's last slots lie beside the mascot's, and the beginner's guide needs both trees in one view.
        Card[] byDistance = [story[0], Card.Of(call.Account), .. children.Concat(story.Skip(1)).OrderBy(Distance)];
        var groups = byDistance.Select(card => card.ToRow<RankItem>(call.Links)).Chunk(GroupSize).ToList();
        return new NeighborModel
        {
            id = call.Account.Id,
            fst = Group(0),
            sec = Group(1),
            trd = Group(2),
            fth = Group(3),
            fif = Group(4),
        };

        // Story characters and children are ranked together by how far their decorate is from the
        // player's.
        int Distance(Card card) => Math.Abs(card.Decorate - call.Player.decorate);

        // Each group is reversed, so in a full first group the mascot takes slot 14 and the player
        // slot 13. Groups beyond the last filled one are empty.
        List<RankItem> Group(int index) => index < groups.Count ? [.. Enumerable.Reverse(groups[index])] : [];
    }

    public static VisitReply Visit(Call call)
    {
        var host = Visitable(call);
        var view = new PlayerView(host, call.Tables);
        call.Store.Visits.Record(host, call.Account, VisitStore.Looked, call.Now.Seconds);
        return new VisitReply
        {
            tree = view.Rooms,
            ms = view.Monsters,
            like = host.Player.like,
            dec = host.Player.decorate,
            liked = call.Store.Likes.Exists(host.Id, call.Account.Id),
            fa = view.Sky,
        };
    }

    public static LikeReply Like(Call call)
    {
        var host = Visitable(call);
        // Add is true only for a guest's first like of this host, so a repeated like neither
        // raises the count nor notifies again.
        if (call.Store.Likes.Add(host.Id, call.Account.Id))
        {
            host.Player.like++;
            call.Store.Visits.Record(host, call.Account, VisitStore.Liked, call.Now.Seconds);
            // Liking one's own tree counts but sends no notice.
            if (host != call.Account && !host.IsStoryCharacter)
                host.Notify($"{call.Player.n}给你的大树点赞啦！", call.Now.Seconds);
        }

        return new LikeReply { like = host.Player.like, who = call.Store.Likes.Likers(host.Id, including: call.Account.Id) };
    }

    public static VisitorRecordModel Visitors(Call call)
    {
        var visits = call.Store.Visits;
        var book = new VisitorRecordModel
        {
            visitors = [.. visits.Latest(call.Account.Id, MostVisitorsListed).Select(visitor => ToRow(visitor, call.Links))],
            TotalVisitors = visits.CountAll(call.Account.Id),
            NewVisitors = visits.CountUnseen(call.Account.Id),
        };
        // Must come after CountUnseen, or NewVisitors would be 0 every time.
        visits.MarkSeen(call.Account.Id);
        return book;
    }

    /// <summary>
    /// The tree asked for, to visit or to like: a listed child's, a story character's or one's own; not an unnamed
    /// stranger's.
    /// </summary>
    private static Account Visitable(Call call)
    {
        var host = call.Named(call.Form.Data);
        Refuse.Unless(host == call.Account || host.IsStoryCharacter || host.Player.n.Length > 0, Refusal.BadPayload);
        return host;
    }

    /// <summary>
    /// The shared columns come from Card.ToRow; only what a visit adds, and the sex, is set here.
    /// </summary>
    private static VisitorRecord ToRow(VisitStore.Visitor visitor, Links links)
    {
        var row = visitor.ToRow<VisitorRecord>(links);
        row.behavior = visitor.Behavior;
        row.sex = visitor.Sex;
        row.date = visitor.At;
        return row;
    }
}
