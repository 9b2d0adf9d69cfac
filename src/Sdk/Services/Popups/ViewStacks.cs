namespace Zerlith.Sdk.Services.Popups;

/// <summary>The reordering that both managers' stacks share: a view brought to the top, a view taken out.</summary>
public static class ViewStacks
{
    /// <summary>
    /// Brings the view whose sort order is <paramref name="order"/> to the top; the others keep their order and
    /// take consecutive sort orders from the lowest of theirs, and the raised one the next.
    /// </summary>
    public static void MoveElementToTopStack<T>(Stack<T> stack, int order) where T : class, IStackedView
    {
        T? raised = null;
        var others = new Stack<T>();
        while (stack.Count > 0)
        {
            var view = stack.Pop();
            if (raised == null && view.SortOrder() == order) raised = view;
            else others.Push(view);
        }
        int next = others.Count > 0 ? others.Min(v => v.SortOrder()) : order;
        while (others.Count > 0)
        {
            var view = others.Pop();
            view.ChangeSortOrder(next++);
            stack.Push(view);
        }
        if (raised == null) return;
        raised.ChangeSortOrder(next);
        stack.Push(raised);
    }

    /// <summary>Takes a view out of the stack wherever it stands; the others keep their order. Whether it was there.</summary>
    public static bool Remove<T>(Stack<T> stack, T view) where T : class
    {
        if (!stack.Contains(view)) return false;
        var above = new List<T>();
        while (stack.Count > 0)
        {
            var top = stack.Pop();
            if (top == view) break;
            above.Add(top);
        }
        for (int i = above.Count - 1; i >= 0; i--) stack.Push(above[i]);
        return true;
    }
}
