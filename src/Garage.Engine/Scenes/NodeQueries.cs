using System.Runtime.CompilerServices;
using Garage.Engine.Widgets;

namespace Garage.Engine.Scenes;

/// <summary>Finds nodes and components in a subtree, depth first in child order.</summary>
public static class NodeQueries
{
    extension(Node node)
    {
        public T? Get<T>()
            where T : class
        {
            if (typeof(T) == typeof(RectTransform))
                return Unsafe.As<T>(node.OwnRect);
            foreach (var component in node.Components)
                if (component is T match)
                    return match;
            return null;
        }

        /// <summary>For a component that the node is built with: its absence is a fault of the template.</summary>
        public T Require<T>()
            where T : class =>
            node.Get<T>() ?? throw new InvalidOperationException($"{node.Path} has no {typeof(T).Name}.");

        public T GetOrAdd<T>()
            where T : Component, new() => node.Get<T>() ?? node.Add(new T());

        public List<T> GetAll<T>() => [.. node.Components.OfType<T>()];

        /// <summary>Looks on the node itself first, whether or not it is active.</summary>
        public T? GetInChildren<T>(bool includeInactive = false)
            where T : class
        {
            if (node.Get<T>() is { } own)
                return own;
            foreach (var child in node.Children)
                if ((includeInactive || child.ActiveSelf) && child.GetInChildren<T>(includeInactive) is { } found)
                    return found;
            return null;
        }

        /// <summary>The node's own components come first. They are appended to <paramref name="into"/> when given.</summary>
        public List<T> GetAllInChildren<T>(bool includeInactive = false, List<T>? into = null)
        {
            into ??= [];
            foreach (var component in node.Components)
                if (component is T match)
                    into.Add(match);
            foreach (var child in node.Children)
                if (includeInactive || child.ActiveSelf)
                    child.GetAllInChildren(includeInactive, into);
            return into;
        }

        /// <summary>Looks on the node itself first.</summary>
        public T? GetInParent<T>()
            where T : class => node.Get<T>() ?? node.Parent?.GetInParent<T>();

        /// <summary>The child at a slash path, active or not.</summary>
        public Node? Find(ReadOnlySpan<char> path) =>
            path.IsEmpty ? node : FindAmong(node.Children, path, includeInactive: true);

        /// <summary>The first node of that name at any depth below, active or not.</summary>
        public Node? FindDeep(string name)
        {
            foreach (var child in node.Children)
                if ((child.Name == name ? child : child.FindDeep(name)) is { } found)
                    return found;
            return null;
        }

        /// <summary>The node and everything below it.</summary>
        public IEnumerable<Node> Subtree(bool includeInactive = true) =>
            node
                .Children.Where(child => includeInactive || child.ActiveSelf)
                .SelectMany(child => child.Subtree(includeInactive))
                .Prepend(node);
    }

    internal static Node? FindAmong(ListView<Node> nodes, ReadOnlySpan<char> path, bool includeInactive)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var node in nodes)
        {
            if (!name.SequenceEqual(node.Name) || !(includeInactive || node.ActiveSelf))
                continue;
            if ((slash < 0 ? node : FindAmong(node.Children, path[(slash + 1)..], includeInactive)) is { } found)
                return found;
        }

        return null;
    }
}
