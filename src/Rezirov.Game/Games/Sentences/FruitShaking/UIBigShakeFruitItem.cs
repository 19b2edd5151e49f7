namespace Rezirov.Game.Games;

/// <summary>One word of the statement: a fruit, and the place on the tree where it hangs.</summary>
public sealed class UIBigShakeFruitItem : UIBaseInitItem
{
    private const string FruitSprite = "UIBigShakeFruitBg";

    public Image ImageShakeWordBg => Child<Image>();

    /// <summary>The fruit's place, whose trigger takes it back.</summary>
    public Image ImageShakaItemBg => Child<Image>();

    public Label WordText => Child<Label>();

    public Body GemRigidbody2D => ImageShakeWordBg.Node.Require<Body>();

    public Collider GemBgCollider2D => ImageShakaItemBg.Node.Require<Collider>();

    public void InitFruits(string word, int random)
    {
        ImageShakeWordBg.Sprite = GetS($"{FruitSprite}{random}");
        WordText.Text = word;
        GemRigidbody2D.Constraints = Constraints.FreezeAll;
        GemBgCollider2D.Enabled = false;
    }

    /// <summary>Lets the fruit fall, turning no more than it did on the tree.</summary>
    public void Loosen() => (GemRigidbody2D.GravityScale, GemRigidbody2D.Constraints) = (1, Constraints.FreezeRotation);

    public void MakeDraggable()
    {
        GemRigidbody2D.GravityScale = 1;
        GemBgCollider2D.Enabled = true;
        ImageShakeWordBg.Node.Add<UIBigShakeFruitSelectCtrl>();
    }
}
