/*
 * Each frame a small state machine walks the waitress from her resting point to the counter, on to
 * a customer's chair and back. Update sends her to the counter while the food manager's orderList
 * holds a live card; GoDeliverOrder picks the card there, and Deliver hands it over. Speed doubles
 * as the walking flag: arrivals count only while it equals walkSpeed, so stopSpeed must differ
 * from it.
 */
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The waitress: with an order open she fetches it at the kitchen counter and serves the customer whose card she
/// took, then goes back to her resting point.
/// </summary>
public sealed class Maid : Component
{
    public Animator? anim;
    public NavMeshAgent? myAgent;
    public float walkSpeed = 1.6f, stopSpeed;
    public float speed;
    /// <summary>The dishes she can be seen carrying.</summary>
    public SceneObject[] randomFood = Array.Empty<SceneObject>();
    public Transform? maidTakeOrderPosition, maidWaitPosition;
    public MaidEnums maidEnum;
    public bool orderTaked;
    public FoodManager? foodManager;

    /// <summary>The card she took at the counter and is serving.</summary>
    public OrderRequest? Serving { get; private set; }

    const float ServeDistance = 2f, Near = 0.5f;

    protected override void Start()
    {
        Chef.WalkableAgain(SceneObject.Scene);
        GoIdle();
    }

    protected override void Update()
    {
        // Later steps of this Update change speed, so the agent and the walk animation follow one
        // frame behind.
        if (myAgent != null) myAgent.Speed = speed;
        anim?.SetBool("walk", speed == walkSpeed);
        var orders = foodManager?.orderList;
        bool anyOrder = orders != null && orders.Exists(o => o.Alive());

        if (maidEnum == MaidEnums.Idle && maidWaitPosition != null && speed == walkSpeed
            && Chef.Flat(Transform.Position, maidWaitPosition.Position) <= Near)
        {
            speed = stopSpeed;
            Transform.Rotation = maidWaitPosition.Rotation;
        }
        if (maidEnum == MaidEnums.TakeOrder && maidTakeOrderPosition != null && speed == walkSpeed
            && Chef.Flat(Transform.Position, maidTakeOrderPosition.Position) <= Near)
        {
            speed = stopSpeed;
            orderTaked = true;
            GoDeliverOrder();
            // GoDeliverOrder falls back to idle when no card has a table, so the state is checked
            // again before a dish shows.
            if (randomFood.Length > 0 && maidEnum == MaidEnums.DeliverOrder) randomFood[GameRandom.IntExclusive(0, randomFood.Length)].SetActive(true);
        }
        if (anyOrder && maidEnum == MaidEnums.Idle) TakeOrderMaid();
        // This also runs in the frame of the pick-up, so a customer already within ServeDistance
        // is served at once.
        if (maidEnum == MaidEnums.DeliverOrder) Deliver();
    }

    void Deliver()
    {
        var card = Serving;
        // the customer left and took the card with them: back to rest, then to the next order
        if (!card.Alive() || card!.myTableController == null)
        {
            HideFood();
            GoIdle();
            return;
        }
        var chair = card.myTableController.chair;
        var at = chair.Alive() ? chair!.Transform.Position : card.myTableController.Transform.Position;
        if (speed != walkSpeed || Chef.Flat(Transform.Position, at) > ServeDistance) return;
        speed = stopSpeed;
        HideFood();
        // Read before OrderDelivered, which takes the card off orderList and destroys it; the
        // reactions after that need only the customer.
        var customer = card.myTableController.myCivil;
        customer?.DeliveredOrder(card.price);
        card.OrderDelivered();
        customer?.CustomerForceOrderDeliveredComment();
        customer?.emojies?.OpenRandomHappyEmojies(-1);
        GoIdle();
    }

    public void TakeOrderMaid()
    {
        if (orderTaked || maidTakeOrderPosition == null) return;
        Walk(maidTakeOrderPosition.Position);
        maidEnum = MaidEnums.TakeOrder;
    }

    /// <summary>
    /// Also the way out when a delivery falls through: forgetting Serving leaves orderList alone,
    /// so a card still listed can be fetched on a later trip.
    /// </summary>
    public void GoIdle()
    {
        orderTaked = false;
        Serving = null;
        if (maidWaitPosition != null) Walk(maidWaitPosition.Position);
        maidEnum = MaidEnums.Idle;
        HideFood();
    }

    public void GoDeliverOrder()
    {
        orderTaked = false;
        // The first listed card with a table wins. It stays in orderList until OrderDelivered or
        // CloseButton removes it.
        var card = foodManager?.orderList.Find(o => o.Alive() && o.myTableController != null);
        if (card == null)
        {
            GoIdle();
            return;
        }
        Serving = card;
        var chair = card.myTableController!.chair;
        Walk(chair.Alive() ? chair!.Transform.Position : card.myTableController.Transform.Position);
        maidEnum = MaidEnums.DeliverOrder;
    }

    void Walk(System.Numerics.Vector3 to)
    {
        speed = walkSpeed;
        myAgent?.SetDestination(to);
    }

    void HideFood()
    {
        foreach (var f in randomFood) f?.SetActive(false);
    }
}
