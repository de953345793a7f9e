/*
 * Checks PriorityQueue by running it beside a plain list that serves as the model. The first test
 * applies the same seeded random operations to both and compares length, membership and least cost
 * along the way, then the full order at the end. A second queue built for another slot receives
 * nodes that are also in the first, which shows that the two kinds keep separate bookkeeping on a
 * shared node. The second test covers identity, the empty queue and the sign of Compare.
 */
using Platform.Pathfinding;

namespace Platform.Tests.Pathfinding;

public sealed class PriorityQueueTests
{
    // Reading the front only now and then leaves new nodes waiting unsorted between removals.
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void Random_pushes_removals_and_falling_estimates_keep_the_least_in_front_against_a_plain_list(int frontEvery)
    {
        // The fixed seed makes a failing sequence repeat on the next run.
        var random = new Random(1234);
        var queue = new PriorityQueue();
        var other = new PriorityQueue(QueueSlot.Closed);
        var reference = new List<MapNode>();
        var nodes = Enumerable.Range(0, 200).Select(i => new MapNode(i, 0)).ToArray();
        for (var step = 0; step < 5000; step++)
        {
            var n = nodes[random.Next(nodes.Length)];
            switch (random.Next(4))
            {
                case 0 when !reference.Contains(n):
                    n.estimatedTotalCost = random.Next(50);
                    reference.Add(n);
                    Assert.Equal(reference.Count, queue.Push(n));
                    other.Push(n); // a node in a queue of each kind at once
                    break;
                case 1:
                    // The node may be absent here, so this also checks that removing a stranger
                    // changes nothing.
                    reference.Remove(n);
                    queue.Remove(n);
                    break;
                case 2 when reference.Contains(n):
                    // Estimates only fall here, and may go below zero; Update is then told of the
                    // change.
                    n.estimatedTotalCost -= random.Next(10);
                    queue.Update(n);
                    break;
                case 3 when reference.Count > 0 && step % frontEvery == 0:
                    var front = queue.Pop()!;
                    // Only costs are compared, because nodes with equal costs may leave in either
                    // order.
                    Assert.Equal(reference.Min(r => r.estimatedTotalCost), front.estimatedTotalCost);
                    Assert.True(reference.Remove(front));
                    break;
            }

            Assert.Equal(reference.Count, queue.GetLength());
            if (step % frontEvery == 0)
            {
                Assert.Equal(reference.Count > 0 ? reference.Min(r => r.estimatedTotalCost) : null, queue.Front()?.estimatedTotalCost);
            }

            Assert.Equal(reference.Contains(n), queue.Contains(n));
        }

        // The second queue's slots were never disturbed by the first's moves.
        Assert.All(other.GetAllNodes(), n => Assert.True(other.Contains(n)));
        // Repeated pushes of one node must not add a second entry, or the length would exceed the
        // count of distinct members.
        Assert.Equal(other.GetLength(), nodes.Count(other.Contains));
        var all = queue.GetAllNodes();
        Assert.Equal(reference.OrderBy(r => r.estimatedTotalCost).Select(r => r.estimatedTotalCost), all.Select(r => r.estimatedTotalCost));
        Assert.Equal(reference.ToHashSet(), all.ToHashSet());
    }

    [Fact]
    public void Membership_is_by_identity_and_an_empty_queue_gives_none()
    {
        var queue = new PriorityQueue();
        var a = new MapNode(1, 1);
        var twin = new MapNode(1, 1);

        queue.Push(a);

        Assert.True(queue.Contains(a));
        Assert.False(queue.Contains(twin));
        queue.Remove(twin);
        Assert.Equal(1, queue.GetLength());
        Assert.Same(a, queue.Pop());
        Assert.Null(queue.Pop());
        Assert.Null(queue.Front());
        Assert.Equal([-1, 1, 0], new[] { (0f, 1f), (2f, 1f), (1f, 1f) }.Select(c =>
            PriorityQueue.Compare(new MapNode { estimatedTotalCost = c.Item1 }, new MapNode { estimatedTotalCost = c.Item2 })));
    }
}
