namespace Rezirov.Game.Games;

/// <summary>One card of a memory deal. Its face is drawn mirrored, so that it reads rightly once the card has turned.</summary>
public sealed class CardProperties : UIBaseInitItem
{
    public const float FaceUpAngle = 180;

    /// <summary>Shared by the two cards of a pair.</summary>
    public int Pair { get; set; }

    public ConfigWordLibraryModel Word { get; set; } = new();

    public bool Solved { get; set; }

    /// <summary>Turned in the present move.</summary>
    public bool Selected { get; set; }

    /// <summary>Where the card lies once it is dealt.</summary>
    public Vector2 Destination { get; set; }

    /// <summary>Not a child, since it must lie under every card.</summary>
    public Node? Shadow { get; set; }

    public bool IsFaceUp => !CardBack.Node.Active;

    private Image CardFront => Child<Image>();
    private Image CardMiddle => Child<Image>();
    private Image CardBack => Child<Image>();

    public void InitCardImages(Sprite faceBackground, Sprite back) =>
        (CardFront.Sprite, CardMiddle.Sprite, CardBack.Sprite) = (Word.sprite, faceBackground, back);

    public void MoveTo(Vector2 position, Vector2 shadowOffset)
    {
        Node.LocalPosition = position;
        Shadow?.LocalPosition = position + shadowOffset;
    }

    /// <summary>The face follows from the angle alone, so no step of a turn can miss the swap.</summary>
    public void TurnTo(float angle)
    {
        Node.RotationY = angle;
        Shadow?.RotationY = angle;
        bool isFaceUp = Math.Abs(angle - FaceUpAngle) < FaceUpAngle / 2;
        CardMiddle.Node.Active = CardFront.Node.Active = isFaceUp;
        CardBack.Node.Active = !isFaceUp;
    }

    public void SetSolved()
    {
        Solved = true;
        Child("Found").Active = true;
    }
}
