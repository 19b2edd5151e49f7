using static Rezirov.Game.Account.PictureFlip;

namespace Rezirov.Game.Account;

/// <summary>
/// The profile form's camera: a live picture, a switch between front and back, and a square photo to retake or to use as
/// the avatar. Showing it starts the camera and hiding it releases the camera.
/// </summary>
public sealed class UIPhoneCamera : UIBaseInitItem
{
    private const string Shooting = "GetTexture";

    [NotInTemplate]
    public Vector3 rotationVector = Vector3.Zero;

    [NotInTemplate]
    public Rect defaultRect = new(0, 0, 1, 1);

    /// <summary>Turns over a picture that arrives upside down.</summary>
    [NotInTemplate]
    public Rect fixedRect = new(0, 1, 1, -1);

    [NotInTemplate]
    public Vector2 defaultScale = Vector2.One;

    /// <summary>Mirrors the front camera, so that the child sees herself as in a mirror.</summary>
    [NotInTemplate]
    public Vector2 fixedScale = new(-1, 1);

    private UIWebCameraTexture? m_webCamTex;

    private RawImage RawImgCameraTexture => Child<RawImage>();
    private RawImage ImgPreview => Child<RawImage>();
    private Node PhotoPreview => Child();
    private Node Viewfinder => Child();
    private Node CameraWaiting => Child();
    private Node NoCamera => Child();
    private Node BtnChange => Child();
    private Node BtnPhoto => Child();
    private UIWebCameraTexture Camera => m_webCamTex ?? throw new InvalidOperationException($"{Name} has no camera device.");

    /// <summary>
    /// The square in the middle of the picture, turned as the child saw it: the front camera mirrored, and the picture of a
    /// device held otherwise than landscape-left righted.
    /// </summary>
    public static Texture CutPhoto(Texture picture, bool isFront, ScreenOrientation orientation)
    {
        int side = Math.Min(picture.Width, picture.Height);
        var size = (side, side);
        var offset = ((picture.Width - side) / 2, (picture.Height - side) / 2);
        return (isFront, orientation == ScreenOrientation.LandscapeLeft) switch
        {
            (true, true) => HorizontalFlipPic(picture, size, offset),
            (true, false) => VerticalFlipPic(picture, size, offset),
            (false, true) => Cut(picture, size, offset),
            (false, false) => HorizontalFlipPic(VerticalFlipPic(picture, size, offset), size, (0, 0)),
        };
    }

    public void OnWebCamTexInited()
    {
        if (Camera.GetCameraPicture() is not { } picture)
            return;

        RawImgCameraTexture.Texture = picture;
        RawImgCameraTexture.Node.SizeDelta = new Vector2(picture.Width, picture.Height);

        // The square that the photo will be is what fills the viewfinder.
        float side = Math.Min(picture.Width, picture.Height);
        RawImgCameraTexture.Node.Parent?.Parent?.LocalScale = new Vector2(Viewfinder.Size.X / side);
        CameraWaiting.Active = false;
    }

    protected override void OnWake()
    {
        CanvasEventListener.Get(BtnPhoto).onPointerClick = OnBtnPhoto;
        CanvasEventListener.Get(BtnChange).onPointerClick = OnBtnChange;
        CanvasEventListener.Get(Child("BtnRePhoto")).onPointerClick = BtnRePhotoClick;
        CanvasEventListener.Get(Child("BtnConfirm")).onPointerClick = BtnConfirmClick;
        CanvasEventListener.Get(Child("BtnClose")).onPointerClick = BtnCloseClick;
        CanvasEventListener.Get(Child("BtnBack")).onPointerClick = BtnCloseClick;
        m_webCamTex = Node.Get<UIWebCameraTexture>();
        Camera.OnInitedEvent = OnWebCamTexInited;
        Camera.OnErrorOccurredEvent = OnWebCamTexError;
    }

    protected override void OnEnable()
    {
        (CameraWaiting.Active, NoCamera.Active, PhotoPreview.Active, BtnPhoto.Active) = (true, false, false, true);
        RawImgCameraTexture.Texture = null;

        // Where there is one camera, switching would only open it again.
        BtnChange.Active = CameraTexture.Devices.Count > 1;
        Camera.Init();
    }

    protected override void OnDisable() => m_webCamTex?.Dispose();

    protected override void OnUpdate()
    {
        if (!Camera.isInited() || Camera.GetCameraPicture() is not { } picture)
            return;

        rotationVector = new Vector3(0, 0, -picture.RotationAngle);
        RawImgCameraTexture.Node.Rotation = rotationVector.Z;
        RawImgCameraTexture.UvRect = picture.IsVerticallyMirrored ? fixedRect : defaultRect;
        RawImgCameraTexture.Node.Parent?.LocalScale = IsFront ? fixedScale : defaultScale;
    }

    private bool IsFront => Camera.GetWebCamDevice()?.IsFrontFacing == true;

    private void OnWebCamTexError(UIWebCameraTexture.ErrorCode error)
    {
        (CameraWaiting.Active, NoCamera.Active, BtnPhoto.Active, BtnChange.Active) = (false, true, false, false);
        NoCamera.GetInChildren<Label>()?.Text = Localization.Get(
            error == UIWebCameraTexture.ErrorCode.CAMERA_DEVICE_NOT_EXIST ? "Camera_None" : "Camera_NoPicture");
    }

    private void OnBtnPhoto(PointerEvent pointer)
    {
        if (Camera.isInited() && !PhotoPreview.Active)
            StartRoutine(GetTexture(), Shooting);
    }

    private void OnBtnChange(PointerEvent pointer) => ChangeCamera();

    /// <summary>The other camera is asked for the size that this one delivers.</summary>
    private void ChangeCamera()
    {
        if (Camera.GetCameraPicture() is not { } picture)
            return;

        CameraWaiting.Active = true;
        Camera.Init(null, picture.Width, picture.Height, !Camera.requestIsFrontFacing);
    }

    private IEnumerator<Wait> GetTexture()
    {
        Camera.Pause();
        yield return Wait.EndOfFrame;
        if (Camera.GetCameraPicture() is not { } picture)
            yield break;

        ImgPreview.Texture = CutPhoto(picture, IsFront, Screen.DeviceOrientation);
        PhotoPreview.Active = true;
    }

    private void BtnRePhotoClick(PointerEvent pointer)
    {
        Camera.Play();
        PhotoPreview.Active = false;
    }

    private void BtnConfirmClick(PointerEvent pointer)
    {
        if (ImgPreview.Texture is { } photo)
            UIUserInfoPop.Instance?.UsePhoto(photo);
        Node.Active = false;
    }

    private void BtnCloseClick(PointerEvent pointer) => Node.Active = false;
}
