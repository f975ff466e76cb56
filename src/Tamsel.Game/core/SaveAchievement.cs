namespace Save.Data;

/// <summary>Whether the reward of one achievement row was collected; <see cref="index"/> is the row's position.</summary>
public class SaveAchievement
{
    public bool collected;
    public int index;

    public SaveAchievement() { }

    public SaveAchievement(bool ncollected, int nindex)
    {
        collected = ncollected;
        index = nindex;
    }
}
