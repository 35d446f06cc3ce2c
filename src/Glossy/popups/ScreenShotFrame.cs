using Glossy.Display;
using Glossy.Engine;
using GameEngine = Glossy.Engine.Engine;

namespace Glossy.PopUps;

/// <summary>Shows a capture of the screen taken without its controls as the panel opens; the player may save it
/// once per opening to the photo album.</summary>
public sealed class ScreenShotFrame : PopUpClass
{
    public const string SavedMessage = "Saved to your Pictures!";
    public const string NotSavedMessage = "The photo could not be saved";

    public RawImage? ScreenShotRawImage;
    /// <summary>Plays on the label that tells the photo was saved.</summary>
    public TweenAnimation? PhotoSaved;
    public Button? SaveToPhoneGalleryBtn;
    public Button? CloseBtn;
    Texture? _currentScreenShot;

    public void Initialize(Action closeBtn)
    {
        if (SaveToPhoneGalleryBtn != null) SaveToPhoneGalleryBtn.OnClick.AddListener(SaveToGallery);
        else Log.Error($"The pop-up '{GameObject.Path}' has no SaveToPhoneGalleryBtn");
        if (CloseBtn != null) CloseBtn.OnClick.AddListener(closeBtn);
        else Log.Error($"The pop-up '{GameObject.Path}' has no CloseBtn");
    }

    public override void TogglePanel(bool isOn)
    {
        if (isOn)
        {
            PhotoSaved?.GameObject.SetActive(false);
            if (SaveToPhoneGalleryBtn != null) SaveToPhoneGalleryBtn.Interactable = true;
            var controls = GameEngine.Current.Scenes.FindComponent<ObjectsToToggle>();
            controls?.Toggle(false);
            _currentScreenShot = ScreenShotManager.GetScreenShotTexture();
            if (ScreenShotRawImage != null) ScreenShotRawImage.Texture = _currentScreenShot;
            controls?.Toggle(true);
        }
        base.TogglePanel(isOn);
    }

    void SaveToGallery()
    {
        if (SaveToPhoneGalleryBtn != null) SaveToPhoneGalleryBtn.Interactable = false;
        // The label tells what happened: a photo the album refused is not reported as saved.
        var saver = ScreenShotManager.Instance;
        if (saver == null) Log.Error("The scene has no ScreenShotManager to save the photo");
        bool saved = _currentScreenShot != null && saver != null && saver.SaveToPhone(_currentScreenShot);
        if (PhotoSaved == null) return;
        if (PhotoSaved.GetComponent<Text>() is { } label) label.Content = saved ? SavedMessage : NotSavedMessage;
        PhotoSaved.GameObject.SetActive(true);
        PhotoSaved.Restart();
    }
}
