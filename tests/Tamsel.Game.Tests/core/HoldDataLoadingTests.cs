/*
 * Checks that HoldDataLoading's static values are kept within one run and are back at their
 * defaults in the next, where a run is the life of one HeadlessHost.
 */
using Tamsel.Core;
using Tamsel.Engine;

namespace Tamsel.Game.Tests.Core;

public class HoldDataLoadingTests
{
    [Fact]
    public void ValuesLastForTheRunAndEveryRunStartsFromTheDefaults()
    {
        using (new HeadlessHost(nameof(ValuesLastForTheRunAndEveryRunStartsFromTheDefaults)))
        {
            HoldDataLoading.rotate = true;
            HoldDataLoading.landscape = true;
            HoldDataLoading.firstTime = false;
            HoldDataLoading.firstTimeAnimation = false;
            HoldDataLoading.imageIndex = 3;
            HoldDataLoading.xp = 5;
            Assert.Equal((true, true, false, false, 3, 5f), (HoldDataLoading.rotate, HoldDataLoading.landscape,
                HoldDataLoading.firstTime, HoldDataLoading.firstTimeAnimation, HoldDataLoading.imageIndex, HoldDataLoading.xp));
        }
        // The first host is disposed before this one is built. The first run left creditXp alone;
        // the other six must have lost what it wrote, such as imageIndex going from 3 back to -1.
        using (new HeadlessHost("NextRun"))
        {
            Assert.Equal((false, false, true, true, -1, 0f, 5), (HoldDataLoading.rotate, HoldDataLoading.landscape,
                HoldDataLoading.firstTime, HoldDataLoading.firstTimeAnimation, HoldDataLoading.imageIndex, HoldDataLoading.xp,
                HoldDataLoading.creditXp));
        }
    }
}
