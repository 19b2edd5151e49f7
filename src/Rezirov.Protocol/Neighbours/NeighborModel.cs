namespace Rezirov.Protocol;

/// <summary>The reply of "user/nearby": the neighbour map's five groups.</summary>
public sealed class NeighborModel
{
    public string id = "";
    public List<RankItem> fst = [];
    public List<RankItem> sec = [];
    public List<RankItem> trd = [];
    public List<RankItem> fth = [];
    public List<RankItem> fif = [];
}
