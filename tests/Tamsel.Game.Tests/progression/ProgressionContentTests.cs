/*
 * Checks that the achievement and level content loaders refuse bad JSON with an error giving the
 * path of the faulty field, and that the shipped achievements leave out no kind. The parse tests
 * put one bad entry among good ones, so the path in the message can be traced to it.
 */
using Tamsel.Content;
using Tamsel.Progression;

namespace Tamsel.Game.Tests.Progression;

public class ProgressionContentTests
{
    private const string Row = "{\"kind\": \"CleanTeeth\", \"title\": \"T\", \"description\": \"D\", \"icon\": \"teeth\", \"required\": 5, \"reward\": 5}";

    [Theory]
    [InlineData("\"CleanTeet\"", "\"teeth\"", 5, 5, "kind")]
    [InlineData("\"CleanTeeth\"", "\"rocket\"", 5, 5, "icon")]
    [InlineData("\"CleanTeeth\"", "\"teeth\"", 0, 5, "required")]
    [InlineData("\"CleanTeeth\"", "\"teeth\"", 5, -1, "reward")]
    public void ABadAchievementRowIsRefusedByName(string kind, string icon, int required, int reward, string field)
    {
        // The good row comes first, so the bad one has index 1. Kind and icon arrive with their
        // quotes, as they are pasted in raw.
        string json = $"{{\"rows\": [{Row}, {{\"kind\": {kind}, \"title\": \"T\", \"description\": \"D\", \"icon\": {icon}, \"required\": {required}, \"reward\": {reward}}}]}}";
        var e = Assert.Throws<ContentException>(() => ContentLoader.Parse<AchievementsContent>(AchievementsContent.File, json));
        Assert.Contains("$.rows[1]." + field, e.Message);
    }

    [Fact]
    public void TheShippedRowsCoverEveryKind()
    {
        var kinds = AchievementsContent.Content.Rows().Select(r => r.achievementtype).ToHashSet();
        // The rows are reduced to distinct kinds, so repeats cannot hide a missing one.
        Assert.Equal(Enum.GetValues<Achievement.achievementTypes>().Length, kinds.Count);
    }

    [Theory]
    [InlineData("{\"level\": 2, \"coins\": 5}", "$.prizes[0].level")]
    [InlineData("{\"level\": 1}", "$.prizes[0]")]
    [InlineData("{\"level\": 1, \"food\": {\"category\": \"Pizza\", \"slot\": 1}}", "$.prizes[0].food.category")]
    [InlineData("{\"level\": 1, \"food\": {\"category\": \"Cake\", \"slot\": 10}}", "$.prizes[0].food.slot")]
    public void ABadLevelPrizeIsRefusedByName(string first, string field)
    {
        // Fills in levels 2 to 20, leaving the first prize as the faulty one.
        var rest = string.Join(", ", Enumerable.Range(2, 19).Select(l => $"{{\"level\": {l}, \"coins\": 1}}"));
        string json = $"{{\"prizes\": [{first}, {rest}]}}";
        var e = Assert.Throws<ContentException>(() => ContentLoader.Parse<LevelsContent>(LevelsContent.File, json));
        Assert.Contains(field, e.Message);
    }
}
