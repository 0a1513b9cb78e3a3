/*
 * Checks the table that picks the code to run for the tag of what the ray hits. The first test
 * builds a table by hand and compares the log of the branches that ran. The second collects the
 * table of PlayerRay from its marked methods and expects a tag claimed by two methods to be
 * refused.
 */
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>The ray's registry of branches: the order of the chain, conditions that let it go on, one owner per tag.</summary>
public sealed class RayBranchesTests
{
    readonly List<string> ran = new();

    /// <summary>
    /// Makes a branch that logs its name and handles one tag; without a tag to handle it returns
    /// false, so the chain goes on.
    /// </summary>
    RayBranches.Branch Step(string name, string? handles = null) => (_, tag) =>
    {
        ran.Add(name + ":" + tag);
        return tag == handles;
    };

    [Theory]
    [InlineData("door", false, true, "door first:door")]
    [InlineData("door", true, false, "door second:door,any early:door,any late:door")]
    [InlineData("bed", false, true, "any early:bed,any late:bed")]
    [InlineData("nothinghere", false, false, "any early:nothinghere,any late:nothinghere")]
    public void A_hit_runs_its_tags_branches_in_order_then_the_any_tag_branches_until_one_handles_it(string tag, bool locked, bool handled, string expected)
    {
        // The any-tag branches are added as 20 then 10 and run as 10 then 20, so the number sets
        // their order. With the door unlocked the first branch, a plain action, counts as handled
        // and ends the chain.
        var table = new RayBranches()
            .AnyTag(20, Step("any late", handles: "bed"))
            .Tag("door", _ => !locked, _ => ran.Add("door first:door"))
            .Tag("door", Step("door second"))
            .AnyTag(10, Step("any early"));

        Assert.Equal(handled, table.Dispatch(null!, tag));
        Assert.Equal(expected, string.Join(",", ran));
    }

    [Fact]
    public void The_game_ray_has_one_concern_per_tag_and_no_empty_tag()
    {
        var tags = RayBranches.Collect(typeof(PlayerRay)).Tags.ToList();
        Assert.Contains("playerComputer", tags);
        Assert.Contains("door", tags);
        Assert.DoesNotContain("", tags);
        Assert.Equal(tags.Count, tags.Distinct().Count());

        // The clash is reported while collecting, before a hit is dispatched, and the message
        // names the tag.
        var refused = Assert.Throws<InvalidOperationException>(() => RayBranches.Collect(typeof(TwoOwners)));
        Assert.Contains("'door'", refused.Message);
    }

    static class TwoOwners
    {
        [RayBranches]
        static void Doors(RayBranches on) => on.Tag("door", _ => { });

        [RayBranches]
        static void Locks(RayBranches on) => on.Tag("lock", _ => { }).Tag("door", _ => { });
    }
}
