using Tamsel.Art;
using Tamsel.Content;

namespace Tamsel.Progression;

/// <summary>
/// The file <c>content/achievements.json</c>: the achievement rows in list order, which is the order of
/// the saved entries, so rows are only ever appended. Checked when read: a known kind, a title and a
/// text, a drawn icon, a requirement above 0 and a reward of 0 or more candy.
/// </summary>
public sealed class AchievementsContent : IValidatedContent
{
    public const string File = "achievements.json";

    public List<AchievementEntry> rows = new();

    public void Validate(string file)
    {
        if (rows is null || rows.Count == 0) throw new ContentException(file, "$.rows", "there must be at least one row");
        for (int i = 0; i < rows.Count; i++)
        {
            string at = $"$.rows[{i}]";
            var r = rows[i] ?? throw new ContentException(file, at, "a row needs kind, title, description, icon, required and reward");
            if (!Enum.TryParse<Achievement.achievementTypes>(r.kind, false, out var kind) || !Enum.IsDefined(kind) || r.kind != kind.ToString())
                throw new ContentException(file, at + ".kind", $"\"{r.kind}\" is not a kind of progress");
            if (string.IsNullOrWhiteSpace(r.title)) throw new ContentException(file, at + ".title", "empty");
            if (string.IsNullOrWhiteSpace(r.description)) throw new ContentException(file, at + ".description", "empty");
            if (!ProgressionArt.HasIcon(r.icon)) throw new ContentException(file, at + ".icon", $"no achievement icon is drawn for \"{r.icon}\"");
            if (r.required <= 0) throw new ContentException(file, at + ".required", $"{r.required} is not a requirement above 0");
            if (r.reward < 0) throw new ContentException(file, at + ".reward", $"{r.reward} candy is below 0");
        }
    }

    /// <summary>New row records of the file, with their icons.</summary>
    public List<Achievement> Rows()
    {
        var list = new List<Achievement>(rows.Count);
        foreach (var r in rows)
        {
            Enum.TryParse<Achievement.achievementTypes>(r.kind, false, out var kind);
            list.Add(new Achievement
            {
                achievementtype = kind,
                category = r.title,
                description = r.description,
                icon = ProgressionArt.AchievementIcon(r.icon),
                reqAmount = r.required,
                rewardAmount = r.reward,
            });
        }
        return list;
    }

    private static readonly Lazy<AchievementsContent> _content = new(() => ContentLoader.Load<AchievementsContent>(File));

    /// <summary>The checked file, read once per process.</summary>
    public static AchievementsContent Content => _content.Value;
}

/// <summary>One row as written in the file.</summary>
public sealed class AchievementEntry
{
    public required string kind;
    public required string title;
    public required string description;
    public required string icon;
    public required int required;
    public int reward;
}
