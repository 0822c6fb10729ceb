namespace Zentavo.Engine;

/// <summary>Makes a root object and all under it interface: laid out on the stage, drawn in the order of the tree.</summary>
public sealed class Canvas(int order) : Component
{
    /// <summary>Higher is nearer. Canvases below 0 lie behind the world.</summary>
    public int Order { get; } = order;

    /// <summary>Fills the list with the active canvases, farthest first.</summary>
    internal static void CollectActive(SceneManager scenes, List<Canvas> canvases)
    {
        canvases.Clear();
        foreach (GameObject root in scenes.m_roots)
        {
            if (!root.IsActiveInScene || root.Find<Canvas>() is not { } canvas)
                continue;
            int index = canvases.Count;
            while (index > 0 && canvases[index - 1].Order > canvas.Order)
                index--;
            canvases.Insert(index, canvas);
        }
    }
}

/// <summary>Cuts off the picture and the touches of everything under the object at its rectangle.</summary>
public sealed class Mask : Component;

/// <summary>Keeps touches in the object's rectangle from whatever lies behind it.</summary>
public sealed class TouchBlocker : Component, ITouchTarget;
