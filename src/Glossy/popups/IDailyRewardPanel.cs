namespace Glossy.PopUps;

/// <summary>What the pop-up manager asks of the daily reward panel before opening it by itself.</summary>
public interface IDailyRewardPanel : IClosablePanel
{
    /// <summary>A gift can be claimed now.</summary>
    bool CanRewardNow();

    /// <summary>The panel has not been shown yet on this day of the month.</summary>
    bool CheckIfFirstOpen();
}
