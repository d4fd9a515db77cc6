namespace Mistharbor.Engine;

/// <summary>Chainable setters for building templates and scenes.</summary>
public static class NodeBuilding
{
    extension(Node node)
    {
        public Node Named(string name) => node.Set(n => n.Name = name);

        public Node Tagged(string tag) => node.Set(n => n.Tag = tag);

        public Node At(Vector3 localPosition) => node.Set(n => n.LocalPosition = localPosition);

        public Node At(float x, float y, float z) => node.At(new Vector3(x, y, z));

        public Node Turned(float x, float y, float z) => node.Set(n => n.LocalAngles = new(x, y, z));

        public Node Scaled(float scale) => node.Set(n => n.LocalScale = new(scale));

        public Node Scaled(float x, float y, float z) => node.Set(n => n.LocalScale = new(x, y, z));

        public Node Hidden() => node.Set(n => n.Active = false);

        /// <summary>Puts the node, and with <paramref name="deep"/> all below it, on a layer.</summary>
        public Node OnLayer(int layer, bool deep = false)
        {
            foreach (var each in deep ? node.SelfAndDescendants() : [node])
                each.Layer = layer;
            return node;
        }

        /// <summary>Names the node in the middle of an expression.</summary>
        public Node As(out Node captured) => captured = node;

        /// <summary>Adds a component and names it in the middle of an expression.</summary>
        public Node With<T>(T component, out T captured)
            where T : Component
        {
            captured = node.Add(component);
            return node;
        }

        public Node Set(Action<Node> change)
        {
            change(node);
            return node;
        }
    }
}
