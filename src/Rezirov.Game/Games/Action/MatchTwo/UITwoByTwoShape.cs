namespace Rezirov.Game.Games;

/// <summary>A target: it counts the removed pictures of its word, and earns a star at the tenth.</summary>
public sealed class UITwoByTwoShape : UIBaseInit
{
    public int m_targetNum = 10;
    public int m_finishNum;
    public bool m_finish;

    private Image Shape => Node.Require<Image>();
    private Label Word => Child<Label>("ShapeWord");
    private Label RemoveNum => Child<Label>();

    public void Init(Sprite picture)
    {
        Shape.Sprite = picture;
        Word.Text = "";
        UpdateText();
    }

    public void UpdateText() => RemoveNum.Text = $"{m_finishNum}/{m_targetNum}";

    public void AddCount()
    {
        m_finishNum++;
        UpdateText();
        if (m_finish || m_finishNum < m_targetNum)
            return;

        UITopBarBlack.Instance.AddOneStar();
        m_finish = true;
        RemoveNum.Node.Active = false;
    }
}
