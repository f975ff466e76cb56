using Tamsel.Engine;

namespace Tamsel.Progression;

/// <summary>
/// The prize kinds and records of the gift present's draws. The draws themselves come with the gift
/// present; the hourly bonus already hands out (empty) lists of these records.
/// </summary>
public class PrizeRandomPicker : Component
{
    public enum rewardType { Gold = 0, Candy = 1, Food = 2 }

    /// <summary>A kind with its weight in the draw.</summary>
    public class Reward
    {
        public rewardType reward;
        public float chance;

        public Reward(rewardType nreward, float nChance)
        {
            reward = nreward;
            chance = nChance;
        }
    }

    /// <summary>A kind with the amount drawn.</summary>
    public class RewardAmount
    {
        public rewardType reward;
        public float amount;

        public RewardAmount(rewardType nreward, float namount)
        {
            reward = nreward;
            amount = namount;
        }
    }

    public List<Reward> rewards = new();
}
