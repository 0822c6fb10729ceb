using System.Runtime.CompilerServices;

namespace Zentavo.Engine;

/// <summary>What would be a mutable static field, but with a value of its own in every <see cref="Runtime"/>.</summary>
public sealed class RuntimeLocal<T>(Func<T>? initial = null)
{
    readonly int m_slot = Runtime.ReserveSlot();

    public ref T Value
    {
        get
        {
            Runtime runtime = Runtime.Current;
            return ref Unsafe.As<StrongBox<T>>(runtime.Slot(m_slot) ?? Create(runtime)).Value!;
        }
    }

    object Create(Runtime runtime)
    {
        var box = initial is null ? new StrongBox<T>() : new StrongBox<T>(initial());
        return runtime.Slot(m_slot) = box;
    }
}
