using System.Diagnostics.CodeAnalysis;

namespace Tumblewick.Engine.Scenes;

/// <summary>Something that lives in the scene. <c>if (thing)</c> is false when it is null or has been destroyed.</summary>
public abstract class Entity
{
    public abstract bool IsDestroyed { get; }

    public static implicit operator bool([NotNullWhen(true)] Entity? entity) => entity is { IsDestroyed: false };
}
