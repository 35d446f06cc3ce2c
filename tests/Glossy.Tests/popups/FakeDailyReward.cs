using Glossy.Engine;
using Glossy.PopUps;

namespace Glossy.Tests.popups;

/// <summary>A daily reward panel whose answers the test sets.</summary>
sealed class FakeDailyReward : PopUpClass, IDailyRewardPanel
{
    public bool Due = true, FirstOpen = true;
    public Button? CloseButton => null;
    public void Initialize(Action closeBtn) { }
    public bool CanRewardNow() => Due;
    public bool CheckIfFirstOpen() => FirstOpen;
}
