using GameEngine = Glossy.Engine.Engine;

namespace Glossy.PopUps;

/// <summary>The quit question. Yes closes the game the normal way, so the save is written as on any close.</summary>
public sealed class Exit : YesNoPopUp
{
    protected override void Awake() => Wire(YesBtn, () => GameEngine.Current.App.Quit(), nameof(YesBtn));

    public void Initialize(Action noBtn) => Wire(NoBtn, noBtn, nameof(NoBtn));
}
