/*
 * Pins down the rules of the event dispatcher: the order of calls, changes to the listeners during
 * a post, the bookkeeping of empty events, and the life of the single instance. Reading
 * EventDispatcher.instance creates the dispatcher when there is none, while HasInstance only asks,
 * so tests about its absence use HasInstance first. A GameHarness or ModelStage supplies the
 * runtime that holds the dispatcher's object, and a Tick follows wherever a removal has to take
 * effect before it is checked.
 */
using CloneGym.Engine.Core;
using CloneGym.Game.Player;
using CloneGym.Game.Tests.Support;

namespace CloneGym.Game.Tests.Player;

public sealed class EventDispatcherTests
{
    [Fact]
    public void A_post_calls_every_subscription_in_order_and_leaving_removes_one_occurrence()
    {
        using var h = new GameHarness();
        var calls = new List<string>();
        Action<object> first = p => calls.Add($"first {p}");
        Action<object> second = p => calls.Add($"second {p}");
        var hub = EventDispatcher.instance;

        hub.RegisterListener(EventID.OnChangeSkin, first);
        hub.RegisterListener(EventID.OnChangeSkin, second);
        // The same delegate is registered twice on purpose: subscriptions are not merged, so it is
        // called twice per post.
        hub.RegisterListener(EventID.OnChangeSkin, first);
        hub.PostEvent(EventID.OnChangeSkin, 1);
        Assert.Equal(["first 1", "second 1", "first 1"], calls);

        calls.Clear();
        hub.RemoveListener(EventID.OnChangeSkin, first);
        hub.PostEvent(EventID.OnChangeSkin, 2);
        // Removing takes the earliest match: first, second, first becomes second, first. Taking
        // the last one would have given first 2, second 2.
        Assert.Equal(["second 2", "first 2"], calls);
    }

    [Fact]
    public void Listeners_that_join_or_leave_during_a_post_change_the_next_post_not_this_one()
    {
        using var h = new GameHarness();
        var hub = EventDispatcher.instance;
        var calls = new List<string>();
        Action<object> late = p => calls.Add($"late {p}");
        Action<object> leaver = p => calls.Add($"leaver {p}");
        // Changes the listener list from inside a call, adding one listener and removing another
        // that is still waiting for its turn.
        Action<object> joiner = p =>
        {
            calls.Add($"joiner {p}");
            hub.RegisterListener(EventID.OnChangeSkin, late);
            hub.RemoveListener(EventID.OnChangeSkin, leaver);
        };
        hub.RegisterListener(EventID.OnChangeSkin, joiner);
        hub.RegisterListener(EventID.OnChangeSkin, leaver);

        hub.PostEvent(EventID.OnChangeSkin, 1);
        // The running post keeps the listeners it began with: late is not called yet, and leaver
        // still is although it has been removed.
        Assert.Equal(["joiner 1", "leaver 1"], calls);

        calls.Clear();
        // Without this the second post would call joiner again, which would record itself and
        // register late a second time.
        hub.RemoveListener(EventID.OnChangeSkin, joiner);
        hub.PostEvent(EventID.OnChangeSkin, 2);
        Assert.Equal(["late 2"], calls);
    }

    [Fact]
    public void Models_leaving_with_their_scene_do_not_bring_a_dispatcher_back()
    {
        using var stage = new ModelStage().With("A").With("B").Open();
        Assert.True(EventDispatcher.HasInstance);

        // A copy made after the dispatcher (a clone sent out to train, say) goes after it too.
        Component.Instantiate(stage.Models["A"].transform.parent!.gameObject);
        // Gives the copied models a frame in the scene before it is unloaded.
        stage.Harness.Tick();
        stage.Harness.Runtime.Scenes.Register("Empty", _ => { });

        stage.Harness.Runtime.Scenes.LoadNow("Empty");
        stage.Harness.Tick();

        // A model that reached for the instance while unsubscribing would create a new dispatcher
        // during unloading, and this would then be true.
        Assert.False(EventDispatcher.HasInstance);
        Assert.DoesNotContain(stage.Harness.Runtime.Objects.All, o => o.name == "Singleton - EventDispatcher" && !o.destroyed);
    }

    [Fact]
    public void An_emptied_event_keeps_its_entry_until_a_post_finds_nobody_and_drops_it()
    {
        using var h = new GameHarness();
        var hub = EventDispatcher.instance;
        Action<object> listener = _ => { };
        // A count of -1 means the event has no entry at all, while 0 means an entry with no
        // listeners left in it.
        Assert.Equal(-1, hub.ListenerCount(EventID.OnChangeSkin));
        // Posting to an event without an entry must neither throw nor add one.
        hub.PostEvent(EventID.OnChangeSkin, new MessageSkin());
        Assert.Equal(-1, hub.ListenerCount(EventID.OnChangeSkin));

        hub.RegisterListener(EventID.OnChangeSkin, listener);
        hub.RemoveListener(EventID.OnChangeSkin, listener);
        Assert.Equal(0, hub.ListenerCount(EventID.OnChangeSkin));

        // Here the entry exists but is empty, and it is the post, not the earlier removal, that
        // takes the count from 0 to -1.
        hub.PostEvent(EventID.OnChangeSkin, new MessageSkin());
        Assert.Equal(-1, hub.ListenerCount(EventID.OnChangeSkin));
    }

    [Fact]
    public void Reaching_the_dispatcher_makes_one_and_a_second_one_removes_itself()
    {
        using var h = new GameHarness();
        var live = EventDispatcher.instance;
        Assert.Equal("Singleton - EventDispatcher", live.gameObject.name);
        Assert.Same(live, EventDispatcher.instance);

        // Adding the component directly bypasses the instance property, which is how a duplicate
        // can come about.
        var extra = new GameObject("Another").AddComponent<EventDispatcher>();
        h.Tick();

        // The newcomer goes together with its game object, and the older dispatcher stays the live
        // one.
        Assert.True(extra.gameObject.destroyed);
        Assert.Same(live, EventDispatcher.instance);
    }

    [Fact]
    public void Destroying_the_live_dispatcher_forgets_every_subscription_and_the_next_reach_makes_a_fresh_one()
    {
        using var h = new GameHarness();
        var calls = 0;
        var old = EventDispatcher.instance;
        old.RegisterListener(EventID.OnChangeSkin, _ => calls++);

        Component.Destroy(old.gameObject);
        h.Tick();

        Assert.False(EventDispatcher.HasInstance);
        // The old reference can still be queried after its object is destroyed, which lets the
        // test see that its subscriptions were cleared.
        Assert.Equal(-1, old.ListenerCount(EventID.OnChangeSkin));
        var fresh = EventDispatcher.instance;
        Assert.NotSame(old, fresh);
        // A listener carried over to the fresh dispatcher would raise calls to 1.
        fresh.PostEvent(EventID.OnChangeSkin, new MessageSkin());
        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_dispatcher_of_a_finished_runtime_is_not_the_live_one_of_the_next()
    {
        EventDispatcher old;
        // The inner block disposes the first runtime before the second starts, so the reference in
        // old outlives the runtime it belonged to.
        using (var first = new GameHarness())
        {
            old = EventDispatcher.instance;
        }

        using var second = new GameHarness();
        // Asked before instance is read, since reading it would create a dispatcher and make this
        // true.
        Assert.False(EventDispatcher.HasInstance);
        Assert.NotSame(old, EventDispatcher.instance);
    }
}
