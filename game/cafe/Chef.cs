using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The cook: walks between his kitchen points and, at "ChefWalk3", puts out every dish approved since.</summary>
public sealed class Chef : Component
{
    public const string CookPoint = "ChefWalk3";

    public List<string> orderedFoods = new();
    public Transform? orderSpawnPosition;
    public Transform[] walkPositons = Array.Empty<Transform>();
    public NavMeshAgent? myAgent;
    public int workCount;
    public float walkSpeed = 1.2f;
    public Animator? anim;

    protected override void Start()
    {
        WalkableAgain(SceneObject.Scene);
        if (walkPositons.Length == 0) return;
        workCount = GameRandom.IntExclusive(0, walkPositons.Length);
        myAgent?.SetDestination(walkPositons[workCount].Position);
        if (myAgent != null) myAgent.Speed = walkSpeed;
    }

    protected override void Update()
    {
        if (myAgent == null || walkPositons.Length == 0) return;
        var point = walkPositons[workCount];
        if (Flat(Transform.Position, point.Position) > 0.5f)
        {
            myAgent.Speed = walkSpeed;
        }
        else if (myAgent.Speed != 0f)
        {
            myAgent.Speed = 0f;
            Invoke(nameof(newWalkPositions), GameRandom.FloatInclusive(1f, 2f));
            if (point.SceneObject.Name == CookPoint) SpawnOrders();
        }
        anim?.SetBool("walk", myAgent.Speed == walkSpeed);
    }

    public void newWalkPositions()
    {
        if (walkPositons.Length < 2) return;
        int next;
        do next = GameRandom.IntExclusive(0, walkPositons.Length);
        while (next == workCount);
        workCount = next;
        myAgent?.SetDestination(walkPositons[workCount].Position);
    }

    public void AddNewOrder(string tag) => orderedFoods.Add(tag);

    /// <summary>Every approved dish, in the order approved, on the pass; a dish without a template is dropped.</summary>
    public void SpawnOrders()
    {
        if (orderedFoods.Count == 0 || orderSpawnPosition == null) return;
        var prefabs = GameManager.Instance?.allGamePrefabs ?? Array.Empty<Item>();
        foreach (var tag in orderedFoods)
        {
            var prefab = prefabs.FirstOrDefault(p => p != null && p.myItem?.itemTag == tag);
            if (prefab == null || !Templates.Has(tag)) continue;
            var dish = Templates.Create(tag, orderSpawnPosition.Position, orderSpawnPosition.Rotation);
            dish.Name += GameRandom.IntInclusive(0, 9998).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        orderedFoods.Clear();
    }

    /// <summary>
    /// The kitchen's wall may have been bought away since the walkable surface was baked at the scene's start: the
    /// staff bake it again when they start work, so they find the way between the kitchen and the cafe.
    /// </summary>
    internal static void WalkableAgain(Scene scene) => scene.FindObjectOfType<NavMeshSurface>()?.BuildNavMesh();

    internal static float Flat(System.Numerics.Vector3 a, System.Numerics.Vector3 b) =>
        new System.Numerics.Vector2(a.X - b.X, a.Z - b.Z).Length();
}
