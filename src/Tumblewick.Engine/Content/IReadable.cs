namespace Tumblewick.Engine.Content;

/// <summary>A value that never changes once read, so copies of an object share it.</summary>
public interface IShared;

/// <summary>A type that reads itself from a content file: an asset named by its path, or a value with a notation of its own.</summary>
public interface IReadable<out T> : IShared
    where T : IReadable<T>
{
    static abstract T Read(Node node);
}
