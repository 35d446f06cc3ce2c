using System.Numerics;
using Glossy.Engine;
using Glossy.Flow;
using GameEngine = Glossy.Engine.Engine;

namespace Glossy.Screens;

/// <summary>One photo slot of the podium: its number while empty; the photo and a delete button once filled.</summary>
public sealed class PodiumSnapshoptClass : Component
{
    public RawImage? Texture;
    public Button? DeleteButton;
    public GameObject? Number;
    Color _initialColor;
    readonly float _punchScale = 0.1f;

    public bool IsEmpty => Texture?.Texture == null;

    protected override void Awake() => _initialColor = Texture?.Color ?? Color.White;

    /// <summary>Shows <paramref name="photo"/> and arms the delete button for entry <paramref name="index"/> of the
    /// working copy's photos; <paramref name="doAnimation"/> gives the slot a pop.</summary>
    public void AssignPhoto(Texture photo, int index, bool doAnimation)
    {
        if (doAnimation) Transform.PunchScale(new Vector2(_punchScale), 0.2f, 1, 1f);
        Number?.SetActive(false);
        if (Texture != null)
        {
            Texture.Texture = photo;
            Texture.Color = Color.White;
        }
        if (DeleteButton == null) return;
        DeleteButton.OnClick.RemoveAllListeners();
        DeleteButton.OnClick.AddListener(() =>
        {
            AudioManager.Instance?.PlayClip(AudioManager.AudioClipName.Categories);
            var photos = CharacterDataClass.TemporaryPodiumSnapshots;
            if (index < photos.Count) photos[index] = null;
            var looks = CharacterDataClass.TemporaryPodiumLooks;
            if (index < looks.Count) looks[index] = null;
            RemovePhoto();
            // Nothing shows it any more: its GPU copy goes now, not at the next scene load.
            GameEngine.Current.Rendering.Release(photo);
        });
        DeleteButton.GameObject.SetActive(true);
    }

    /// <summary>Back to the empty look: the number shown, no photo, no delete button.</summary>
    public void RemovePhoto()
    {
        Number?.SetActive(true);
        if (Texture != null)
        {
            Texture.Texture = null;
            Texture.Color = _initialColor;
        }
        if (DeleteButton != null)
        {
            DeleteButton.OnClick.RemoveAllListeners();
            DeleteButton.GameObject.SetActive(false);
        }
        PodiumManager.Instance?.RemovePhoto();
        PodiumManager.UpdateDoneButtons();
    }
}
