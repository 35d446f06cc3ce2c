using System.Numerics;
using Glossy.Engine;

namespace Glossy.Screens;

/// <summary>Brings the studio's camera close to a small item while its category is open (hair, necklace, tiara,
/// shoes, purse) and back to the whole model. The open zoom category's button toggles between the two.</summary>
public sealed class CameraZoomScript : Component
{
    public enum ZoomCategory { Hair = 0, Necklace = 1, Wreaths = 2, Shoes = 3, Purses = 4 }

    public const float ZoomSize = 180;

    static CameraZoomScript? _instance;
    public static CameraZoomScript? Instance => SceneInstance.Find(ref _instance);

    public Camera? _mainCamera;
    /// <summary>The part of the screen to frame her in: what the menu and the bars leave.</summary>
    public RectTransform? _view;
    /// <summary>Her face and her feet in world units: kept inside the view whenever the camera sees them.</summary>
    public Rect _face, _feet;
    public float _roomBottom = float.MinValue;
    const float _zoomInDuration = 1f;
    float _cameraInitialSize;
    Vector2 _cameraInitialPos;
    bool _zoomingOut;

    public bool ZoomingOut => _zoomingOut;

    /// <summary>Where the camera looks for <paramref name="category"/>: the purses hang lower and further left on
    /// the models of the later collections.</summary>
    public static Vector2 Target(ZoomCategory category, int dressupScene) => category switch
    {
        ZoomCategory.Shoes => new Vector2(130, 200),
        ZoomCategory.Purses when dressupScene == 0 => new Vector2(171, 329),
        ZoomCategory.Purses => new Vector2(87, 270),
        _ => new Vector2(124, 393),
    };

    protected override void Start()
    {
        if (_mainCamera == null) return;
        _cameraInitialSize = _mainCamera.OrthographicSize;
        _cameraInitialPos = _mainCamera.Transform.Position;
    }

    protected override void LateUpdate() => Frame();

    /// <summary>Shows the point the camera looks at in the middle of the screen, moved only as far as keeps her face
    /// inside the view (under the menu, beside the strip) and her feet over its bottom, and the room's lower edge out
    /// of sight.</summary>
    void Frame()
    {
        if (_mainCamera == null || _view == null || _view.Root is not RectTransform window) return;
        // The view's share of the window, from the window's canvas: y up, as the camera's focus.
        Rect screen = window.WorldRect, rect = _view.WorldRect;
        if (screen.Width <= 0 || screen.Height <= 0) return;
        float left = (rect.X - screen.X) / screen.Width, right = (rect.XMax - screen.X) / screen.Width;
        float bottom = (rect.Y - screen.Y) / screen.Height, top = (rect.YMax - screen.Y) / screen.Height;
        float height = 2 * _mainCamera.OrthographicSize, width = height * _mainCamera.Aspect;
        var at = _mainCamera.Transform.Position;
        float fy = MathF.Min(0.5f, (at.Y - _roomBottom) / height);
        bool faceSeen = fy + (_face.Y - at.Y) / height < 1;
        if (faceSeen) fy = MathF.Min(fy, top - (_face.YMax - at.Y) / height);
        if (fy + (_feet.YMax - at.Y) / height > 0) fy = MathF.Max(fy, bottom + (at.Y - _feet.Y) / height);
        float fx = 0.5f;
        if (faceSeen)
        {
            fx = MathF.Min(fx, right - (_face.XMax - at.X) / width);
            fx = MathF.Max(fx, left + (at.X - _face.X) / width);
        }
        _mainCamera.Focus = new Vector2(fx, fy);
    }

    public void ZoomToggle(ZoomCategory category, bool isToggle)
    {
        var position = Target(category, GlobalManager.DressupSceneIndexSelected);
        float size = ZoomSize;
        if (isToggle)
        {
            bool wasOut = _zoomingOut;
            _zoomingOut = !_zoomingOut;
            if (!wasOut)
            {
                position = _cameraInitialPos;
                size = _cameraInitialSize;
            }
        }
        else _zoomingOut = false;
        MoveTo(position, size, _zoomInDuration);
    }

    /// <summary>Back to the whole model over <paramref name="duration"/> seconds (at once for 0).</summary>
    public void ZoomOut(float duration) => MoveTo(_cameraInitialPos, _cameraInitialSize, duration);

    void MoveTo(Vector2 position, float size, float duration)
    {
        if (_mainCamera == null) return;
        _mainCamera.GameObject.KillTweens();
        if (duration <= 0)
        {
            _mainCamera.OrthographicSize = size;
            _mainCamera.Transform.Position = position;
            return;
        }
        _mainCamera.TweenOrthographicSize(size, duration);
        _mainCamera.Transform.TweenPosition(position, duration);
    }

    internal static void ForgetState() => _instance = null;
}
