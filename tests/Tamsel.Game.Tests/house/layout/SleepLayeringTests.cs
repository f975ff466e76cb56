/*
 * Checks which of the character's parts and the bed's sprites show as the house moves between
 * rooms. One test starts asleep, walks through three other rooms and comes back to the bedroom;
 * the other starts awake and looks at the legs in the bathroom. Both wait after a room change
 * before looking.
 */
using Tamsel.Engine;
using Tamsel.House;

namespace Tamsel.Game.Tests.House;

/// <summary>While Tamsel sleeps, the bed and her shadow belong to the bedroom: another room never shows them.</summary>
public class SleepLayeringTests
{
    [Fact]
    public void AsleepTheBlanketAndShadowsShowOnlyInTheBedroom()
    {
        using var h = HouseKit.Host(nameof(AsleepTheBlanketAndShadowsShowOnlyInTheBedroom));
        var house = HouseKit.Load(h, HouseKit.Record(asleep: true));
        h.RunSeconds(2f);
        var forBedroom = HouseKit.Character.ForBedroom!;
        // Together with the last assertion this keeps the room checks from passing emptily: the
        // bedroom group does have sprites to show.
        Assert.Contains(forBedroom.gameObject.GetComponentsInChildren<SpriteRenderer>(), r => r.gameObject.activeInHierarchy);

        foreach (var (room, go) in new (string, Action)[] { ("bathroom", house.OnBathroomButtonClicked), ("kitchen", house.OnKitckenButtonClicked), ("living room", house.OnLivingButtonClicked) })
        {
            go();
            h.RunSeconds(2.5f);
            // A leak is a sprite both active and enabled. The character's shadow is looked for
            // separately, under Tamsel herself, because it isn't found through the bedroom group.
            var leaks = forBedroom.gameObject.GetComponentsInChildren<SpriteRenderer>().Where(r => r.gameObject.activeInHierarchy && r.enabled).Select(r => r.name)
                .Concat(house.Tamsel!.GetComponentsInChildren<SpriteRenderer>().Where(r => r.gameObject.activeInHierarchy && r.enabled && r.name == "Shadow").Select(r => "character " + r.name))
                .ToList();
            Assert.True(leaks.Count == 0, $"{room}, asleep, shows: {string.Join(", ", leaks)}");
        }
        house.OnBedRoomButtonClicked();
        h.RunSeconds(2.5f);
        Assert.Contains(forBedroom.gameObject.GetComponentsInChildren<SpriteRenderer>(), r => r.gameObject.activeInHierarchy);
    }

    [Fact]
    public void AwakeInTheBathroomTamselStandsWholeOnHerLegs()
    {
        using var h = HouseKit.Host(nameof(AwakeInTheBathroomTamselStandsWholeOnHerLegs));
        var house = HouseKit.Load(h, HouseKit.Record());
        h.RunSeconds(1f);
        house.OnBathroomButtonClicked();
        h.RunSeconds(2.5f);
        Assert.True(house.Legs!.activeInHierarchy, "the legs are hidden in the bathroom");
    }
}
