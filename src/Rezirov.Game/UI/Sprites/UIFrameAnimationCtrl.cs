/*
 * Loads numbered sprites from a folder at start and shows them in turn on the image. OnUpdate
 * advances m_nextFrameNum whenever the frame time has passed; the first number without a sprite
 * marks the end, where Finish either rewinds or disables the component.
 */
namespace Rezirov.Game.UI;

/// <summary>Plays a flip-book of frames "1", "2", … on its object's image for as long as it is enabled.</summary>
public sealed class UIFrameAnimationCtrl : Component
{
    public const string FramePathPrefix = "SpritesLoad/FrameAnimation/";

    public string m_folderName = "";

    /// <summary>Multiplies the time that a frame stays, so 2 is half the speed.</summary>
    public float m_frameSpeed = 1;

    public bool m_isLoop = true;
    /// <summary>
    /// Seconds per frame before m_frameSpeed: 1/7 with a speed of 2 holds each frame for 2/7 of a
    /// second.
    /// </summary>
    public float m_frameIntervalTime = 1 / 7f;
    public Action? OnceFinishAction;
    public Action? LoopOnceFinishAction;

    private readonly Dictionary<int, Sprite> m_frames = [];
    private float m_nextChangeFrameTime;
    private int m_nextFrameNum = 1;

    public Image FrameImage => Node.Require<Image>();

    public void ResetBegin() => m_nextFrameNum = 1;

    /// <summary>
    /// Enabling again after a finished run therefore replays from frame 1.
    /// </summary>
    protected override void OnEnable() => ResetBegin();

    protected override void OnStart()
    {
        foreach (var frame in Resources.LoadAll<Sprite>($"{FramePathPrefix}{m_folderName}/Frames"))
        {
            // Sprites whose names are not whole numbers are left out.
            if (int.TryParse(frame.Name, out int number))
                m_frames[number] = frame;
        }
    }

    protected override void OnUpdate()
    {
        // Numbers must run from 1 without a gap: with 1, 2 and 4, playback ends after 2.
        if (!m_frames.TryGetValue(m_nextFrameNum, out var frame))
        {
            Finish();
        }
        else if (Clock.Time > m_nextChangeFrameTime)
        {
            m_nextChangeFrameTime = Clock.Time + (m_frameIntervalTime * m_frameSpeed);
            FrameImage.Sprite = frame;
            m_nextFrameNum++;
        }
    }

    private void Finish()
    {
        if (m_isLoop)
        {
            ResetBegin();
            LoopOnceFinishAction?.Invoke();
            return;
        }

        // Disabled before the callback runs, so a callback that enables the component again starts
        // a new run.
        Enabled = false;
        OnceFinishAction?.Invoke();
    }
}
