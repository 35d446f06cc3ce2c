namespace Glossy;

/// <summary>One task: it pays <see cref="RewardAmount"/> diamonds once, when the achievements panel shows it.</summary>
public class Achievement
{
    public int Id;
    public string Description = "";
    public int RewardAmount;
    public bool IsAchieved;

    public Achievement() { }

    public Achievement(int id) { Id = id; }

    public Achievement(int id, string description, int rewardAmount)
    {
        Id = id;
        Description = description;
        RewardAmount = rewardAmount;
    }
}
