/*
 * Drives the Start, Update and LateUpdate calls of registered components. Register queues an
 * unstarted component for Start only; RunStarts takes it off the queue, starts it and registers it
 * again, which puts it in the update lists its type has hooks for. Each list stores a component's
 * index on the component itself, so adding and removing need no search. Removal during a pass only
 * blanks the entry, and the list is compacted once the pass ends.
 */
namespace Engine;

/// <summary>Components waiting for Start and those with Update or LateUpdate, kept in slot lists that tolerate changes during a pass.</summary>
internal sealed class BehaviourRegistry
{
    private readonly SlotList pendingStart = new(SlotKind.Start);
    private readonly SlotList updates = new(SlotKind.Update);
    private readonly SlotList lateUpdates = new(SlotKind.LateUpdate);

    internal int UpdateCount => updates.Count;

    public void Register(Component component)
    {
        if (!component.IsStarted)
        {
            pendingStart.Add(component);
            return;
        }

        var hooks = CallbackHooks.Of(component.GetType());
        if (hooks.HasUpdate)
        {
            updates.Add(component);
        }

        if (hooks.HasLateUpdate)
        {
            lateUpdates.Add(component);
        }
    }

    /// <summary>
    /// Tries each list, since removal from a list that doesn't hold the component does nothing.
    /// </summary>
    public void Unregister(Component component)
    {
        pendingStart.Remove(component);
        updates.Remove(component);
        lateUpdates.Remove(component);
    }

    /// <summary>
    /// Start for every component enabled since the last pass, then it joins the update lists. Components enabled by
    /// a Start of this pass get theirs in the same pass, so they too are started before this frame's Update.
    /// </summary>
    public void RunStarts()
    {
        // Count is read again on each turn, so components queued by a Start are reached in this
        // pass.
        for (var i = 0; i < pendingStart.Count; i++)
        {
            var component = pendingStart[i];
            if (ReferenceEquals(component, null))
            {
                continue;
            }

            // Taken off before the call, so a Start that throws isn't run again by the next pass.
            pendingStart.Remove(component);
            component.InvokeStart();
            if (component.IsLive)
            {
                // Relies on IsStarted being true by now; otherwise the component would rejoin the
                // queue and this loop would meet it again.
                Register(component);
            }
        }

        pendingStart.Compact();
    }

    public void RunUpdates()
    {
        // Fixed up front: with 3 entries, one added during the pass lands at index 3 and waits for
        // the next pass. So does a component removed and added again before its turn.
        var count = updates.Count;
        for (var i = 0; i < count; i++)
        {
            var component = updates[i];
            if (!ReferenceEquals(component, null))
            {
                component.InvokeUpdate();
            }
        }

        updates.Compact();
    }

    public void RunLateUpdates()
    {
        var count = lateUpdates.Count;
        for (var i = 0; i < count; i++)
        {
            var component = lateUpdates[i];
            if (!ReferenceEquals(component, null))
            {
                component.InvokeLateUpdate();
            }
        }

        lateUpdates.Compact();
    }

    private enum SlotKind
    {
        Start,
        Update,
        LateUpdate,
    }

    /// <summary>Removal leaves a hole that the next compaction closes, so a pass by index never skips or repeats.</summary>
    private sealed class SlotList(SlotKind kind)
    {
        /// <summary>
        /// For each entry that isn't a hole, the component's slot for this kind equals its index
        /// here; Add, Remove and Compact all keep this true.
        /// </summary>
        private readonly List<Component?> items = [];
        private bool hasHoles;

        public int Count => items.Count;

        public Component? this[int index] => items[index];

        public void Add(Component component)
        {
            // A negative slot means not listed, so adding twice is harmless. A new component must
            // arrive with a negative slot, as 0 would count as already listed.
            if (Slot(component) >= 0)
            {
                return;
            }

            SetSlot(component, items.Count);
            items.Add(component);
        }

        public void Remove(Component component)
        {
            var slot = Slot(component);
            if (slot < 0)
            {
                return;
            }

            items[slot] = null;
            SetSlot(component, -1);
            hasHoles = true;
        }

        /// <summary>
        /// Closes holes while keeping the order: [A, hole, C] becomes [A, C] and C's slot goes from
        /// 2 to 1. Running it inside an index pass would shift entries under the index and skip
        /// some.
        /// </summary>
        public void Compact()
        {
            if (!hasHoles)
            {
                return;
            }

            var write = 0;
            for (var read = 0; read < items.Count; read++)
            {
                var item = items[read];
                if (ReferenceEquals(item, null))
                {
                    continue;
                }

                items[write] = item;
                SetSlot(item, write);
                write++;
            }

            items.RemoveRange(write, items.Count - write);
            hasHoles = false;
        }

        /// <summary>
        /// A separate slot field per kind lets one component be in the Update and LateUpdate lists
        /// at once.
        /// </summary>
        private int Slot(Component c) => kind switch
        {
            SlotKind.Start => c.StartSlot,
            SlotKind.Update => c.UpdateSlot,
            _ => c.LateUpdateSlot,
        };

        private void SetSlot(Component c, int slot)
        {
            switch (kind)
            {
                case SlotKind.Start:
                    c.StartSlot = slot;
                    break;
                case SlotKind.Update:
                    c.UpdateSlot = slot;
                    break;
                default:
                    c.LateUpdateSlot = slot;
                    break;
            }
        }
    }
}
