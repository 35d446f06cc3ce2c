using System.Numerics;
using Glossy.Engine;

namespace Glossy.Screens;

using Engine = Glossy.Engine.Engine;

/// <summary>"Save picture": a finished cover written into the player's pictures folder as a PNG. A cover that
/// remembers its look is drawn afresh at twice the photo's size (the stage and the model in her outfit, then the
/// layers over them), so it is crisp; one without a look is its photo with the layers over it. The drawing is spread
/// over a few frames and finished on workers where the renderer can, and the PNG is written by a worker, so no frame
/// is held up; the player is told where the file went, or that it could not be saved. The work is a
/// <see cref="CoverExportJob"/>'s, which goes on when the player leaves the screen.</summary>
public sealed class CoverExport : Component
{
    /// <summary>How many times the photo's size a cover with a look is drawn at.</summary>
    public const int LookScale = 2;
    public const string SavedText = "Picture saved to";
    public const string FailedText = "The picture could not be saved";
    const float ToastSeconds = 5;

    public Button? SaveButton;
    public GameObject? Toast;
    public Text? ToastText;
    /// <summary>The cover the button exports; none leaves the button without effect.</summary>
    public Func<ScreenShotDataClass?>? Cover;

    CoverExportJob? _job;
    Routine? _hideToast;

    public bool IsBusy { get; private set; }
    /// <summary>Where the last export went; none while there is none or it failed.</summary>
    public string? LastPath { get; private set; }
    /// <summary>Raised when an export has reached the disk (its path) or failed (none).</summary>
    public event Action<string?>? Finished;

    protected override void Awake() => SaveButton?.OnClick.AddListener(() => Export(Cover?.Invoke()));

    /// <summary>Starts exporting <paramref name="record"/>; false while another export runs, without a cover, or
    /// while the button is not on screen.</summary>
    public bool Export(ScreenShotDataClass? record)
    {
        if (IsBusy || record == null || !GameObject.ActiveInHierarchy) return false;
        IsBusy = true;
        if (SaveButton != null) SaveButton.Interactable = false;
        _job = CoverExportJob.Start(record);
        _job.Finished += Done;
        return true;
    }

    void Done(string? path)
    {
        _job = null;
        LastPath = path;
        IsBusy = false;
        if (SaveButton != null) SaveButton.Interactable = true;
        ShowToast(path == null ? FailedText : $"{SavedText}\n{Shown(path)}");
        Finished?.Invoke(path);
    }

    /// <summary>The path as the player reads it: the home folder as "~".</summary>
    public static string Shown(string path)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return home.Length > 1 && path.StartsWith(home + "/", StringComparison.Ordinal) ? "~" + path[home.Length..] : path;
    }

    void ShowToast(string message)
    {
        if (Toast == null) return;
        if (ToastText != null) ToastText.Content = message;
        // Wherever the button sits in its row, the note is centred on the screen.
        if (Toast.Transform.Parent is { } parent && Root(parent) is { } root)
            Toast.Transform.Position = new Vector2(root.Position.X, Toast.Transform.Position.Y);
        Toast.SetActive(true);
        _hideToast?.Stop();
        _hideToast = Invoke(() => Toast.SetActive(false), ToastSeconds);
    }

    static Transform? Root(Transform t)
    {
        Transform? root = null;
        for (var at = t; at != null; at = at.Parent)
            if (at.GameObject.GetComponent<Canvas>() != null) root = at;
        return root;
    }

    // The export goes on without the screen; only its note has nowhere to show.
    protected override void OnDestroy()
    {
        if (_job != null) _job.Finished -= Done;
    }
}
