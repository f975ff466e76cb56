using Tamsel.Core;
using Tamsel.House.Care;

namespace Tamsel.Content;

/// <summary>
/// Every content file of the game with the record it is read as. A new file under content/ gets a
/// line here; the content test loads them all, so a broken table fails the build's tests, not a player.
/// </summary>
public static class ContentCatalog
{
    public static readonly IReadOnlyDictionary<string, Func<object>> Files = new Dictionary<string, Func<object>>(StringComparer.Ordinal)
    {
        [SoundTables.File] = () => ContentLoader.Load<SoundsContent>(SoundTables.File),
        [FoodContent.File] = () => ContentLoader.Load<FoodContent>(FoodContent.File),
        [Tamsel.Progression.AchievementsContent.File] = () => ContentLoader.Load<Tamsel.Progression.AchievementsContent>(Tamsel.Progression.AchievementsContent.File),
        [Tamsel.Progression.LevelsContent.File] = () => ContentLoader.Load<Tamsel.Progression.LevelsContent>(Tamsel.Progression.LevelsContent.File),
        [Tamsel.Minigames.Pizza.PizzaContent.File] = () => ContentLoader.Load<Tamsel.Minigames.Pizza.PizzaContent>(Tamsel.Minigames.Pizza.PizzaContent.File),
        [MainGame.Dressup.Manager.DressupContent.File] = () => ContentLoader.Load<MainGame.Dressup.Manager.DressupContent>(MainGame.Dressup.Manager.DressupContent.File),
        [MainGame.Decoration.Manager.DecorationContent.File] = () => ContentLoader.Load<MainGame.Decoration.Manager.DecorationContent>(MainGame.Decoration.Manager.DecorationContent.File),
        [Tamsel.Ads.ParentalGateContent.File] = () => ContentLoader.Load<Tamsel.Ads.ParentalGateContent>(Tamsel.Ads.ParentalGateContent.File),
        [Tamsel.Ads.LinksContent.File] = () => ContentLoader.Load<Tamsel.Ads.LinksContent>(Tamsel.Ads.LinksContent.File),
    };
}
