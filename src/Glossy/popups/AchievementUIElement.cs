using System.Globalization;
using System.Numerics;
using Glossy.Currency;
using Glossy.Engine;
using Glossy.Fx;

namespace Glossy.PopUps;

/// <summary>One row of the achievements panel: number, description, picture, and the reward until it is paid, then
/// a check mark. Its reward flies from the row to the diamond counter.</summary>
public sealed class AchievementUIElement : Component
{
    const int ParticlesPerBurst = 15;

    /// <summary>The reward; its parent is the reward box.</summary>
    public Text? RewardAmountTxt;
    public Text? DescriptionTxt;
    public Text? ID;
    public Image? AchievementImage;
    public GameObject? CheckImage;
    SpawningSystem? _spawningSystem;
    TweenAnimationController? _animController;

    GameObject? RewardBox => RewardAmountTxt?.GameObject.Parent;

    public void Initialize(Achievement achievement)
    {
        ShowAchieved(achievement.IsAchieved);
        if (!achievement.IsAchieved && RewardAmountTxt != null) RewardAmountTxt.Content = achievement.RewardAmount.ToString(CultureInfo.InvariantCulture);
        if (DescriptionTxt != null) DescriptionTxt.Content = achievement.Description;
        if (ID != null) ID.Content = achievement.Id.ToString(CultureInfo.InvariantCulture) + ".";
        if (AchievementImage != null) AchievementImage.Sprite = AchievementsManager.Instance?.GetAchievementImage(achievement.Id);
    }

    void ShowAchieved(bool achieved)
    {
        CheckImage?.SetActive(achieved);
        RewardBox?.SetActive(!achieved);
    }

    /// <summary>Flies <paramref name="amount"/> pieces to the counter; <paramref name="onDestroyElement"/> runs as each
    /// lands, <paramref name="onComplete"/> once all have.</summary>
    public void UnlockAchievement(int amount, Action onComplete, Action onDestroyElement)
    {
        // Looked up here rather than on waking: a row made under a closed panel has not woken yet.
        _spawningSystem ??= GetComponent<SpawningSystem>();
        _animController ??= GetComponent<TweenAnimationController>();
        if (_spawningSystem == null || _animController == null)
        {
            Log.Error($"The row '{Name}' has no spawning system or animation controller to fly its reward");
            ShowAchieved(true);
            onComplete();
            return;
        }
        _animController.UpdateAnimationsTarget(UICurrencyManager.Instance?.GetCurrencyTarget(UICurrencyManager.CurrencyType.Basic));
        _spawningSystem.SpawnElements(amount, onComplete, (Vector2 at) => ParticleSpawner.Instance?.SpawnParticles(at, ParticlesPerBurst), onDestroyElement);
        ShowAchieved(true);
    }
}
