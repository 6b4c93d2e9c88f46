namespace Tarko.Engine;

/// <summary>A type that content can give to a field in a short form of its own, such as a picture by its name.</summary>
public interface IContentValue<TSelf> where TSelf : IContentValue<TSelf>
{
    static abstract TSelf Read(ContentNode node, ContentLibrary library);
}
