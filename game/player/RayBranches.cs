using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Quillmere.Game;

/// <summary>
/// The interaction ray's branches. Each concern adds the branches of its own tags in its own file, in a static
/// method of <see cref="PlayerRay"/> marked <see cref="RayBranchesAttribute"/>. A hit runs the branches of its tag in
/// the order they were added, then the branches for any tag by their order; the first that reports the hit handled
/// ends the chain, so a branch whose condition fails lets the chain go on. The table is made once per process; a
/// dispatch allocates nothing.
/// </summary>
public sealed class RayBranches
{
    /// <summary>Runs for the looked-at object of <paramref name="tag"/> and says whether it handled the hit.</summary>
    public delegate bool Branch(PlayerRay ray, string tag);

    readonly Dictionary<string, Branch[]> byTag = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> owners = new(StringComparer.Ordinal);
    readonly List<(int order, Branch branch)> anyTag = new();
    Branch[] anyTagInOrder = [];
    string concern = "";

    /// <summary>The tags that have branches.</summary>
    public IEnumerable<string> Tags => byTag.Keys;

    /// <summary>A branch that handles every hit on its tag.</summary>
    public RayBranches Tag(string tag, Action<PlayerRay> branch) => Tag(tag, (ray, _) =>
    {
        branch(ray);
        return true;
    });

    /// <summary>A branch that handles a hit on its tag only while <paramref name="when"/> holds.</summary>
    public RayBranches Tag(string tag, Func<PlayerRay, bool> when, Action<PlayerRay> branch) => Tag(tag, (ray, _) =>
    {
        if (!when(ray)) return false;
        branch(ray);
        return true;
    });

    /// <summary>A branch that decides itself whether it handled the hit.</summary>
    public RayBranches Tag(string tag, Branch branch)
    {
        // one concern owns a tag, so the order of its branches is all in one file
        if (owners.TryGetValue(tag, out var owner) && owner != concern)
            throw new InvalidOperationException($"The ray's tag '{tag}' has branches in {owner} and in {concern}.");
        owners[tag] = concern;
        byTag[tag] = byTag.TryGetValue(tag, out var list) ? [.. list, branch] : [branch];
        return this;
    }

    /// <summary>A branch tried for any tag after the tag's own branches did not handle the hit; lower orders first.</summary>
    public RayBranches AnyTag(int order, Branch branch)
    {
        anyTag.Add((order, branch));
        anyTagInOrder = anyTag.OrderBy(b => b.order).Select(b => b.branch).ToArray();
        return this;
    }

    /// <summary>Runs the chain for a hit on <paramref name="tag"/>; whether a branch handled it.</summary>
    public bool Dispatch(PlayerRay ray, string tag)
    {
        if (byTag.TryGetValue(tag, out var branches))
            foreach (var branch in branches)
                if (branch(ray, tag)) return true;
        foreach (var branch in anyTagInOrder)
            if (branch(ray, tag)) return true;
        return false;
    }

    /// <summary>The branches the marked methods of <paramref name="type"/> add, the methods taken by name.</summary>
    public static RayBranches Collect([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type)
    {
        var table = new RayBranches();
        var methods = type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(m => m.IsDefined(typeof(RayBranchesAttribute), inherit: false))
            .OrderBy(m => m.Name, StringComparer.Ordinal);
        foreach (var method in methods)
        {
            table.concern = method.Name;
            method.CreateDelegate<Action<RayBranches>>()(table);
        }
        table.concern = "";
        return table;
    }
}
