using System.Collections;
using System.Reflection;
using Microsoft.Xna.Framework.Graphics;

namespace Tarko.Desktop;

/// <summary>
/// The framework deletes a disposed texture only two presents later, in case it was disposed on another thread. A new scene
/// lets go of most of the last one's rasters just before it sends up its own, so for that frame both would be held: some
/// 15 MB in the busiest levels. This deletes them at once, on the thread that draws. The queues are the framework's own, so
/// should a later version keep them otherwise, the textures are simply left to it.
/// </summary>
internal sealed class TextureReleases
{
    private const BindingFlags Private = BindingFlags.NonPublic | BindingFlags.Instance;

    private readonly object? gate;
    private readonly IList[] queues;
    private readonly MethodInfo? free;

    public TextureReleases(GraphicsDevice device)
    {
        var type = typeof(GraphicsDevice);
        gate = type.GetField("_disposeActionsLock", Private)?.GetValue(device);
        queues =
        [
            .. from name in new[] { "_disposeThisFrame", "_disposeNextFrame" }
               let queue = type.GetField(name, Private)?.GetValue(device) as IList
               where queue is not null
               select queue,
        ];
        free = type.GetNestedType("ResourceHandle", BindingFlags.NonPublic)?.GetMethod("Free", Private | BindingFlags.Public);
        if (gate is null || queues.Length != 2 || free is null)
        {
            App.Log.Warning("The graphics framework queues what it is to delete otherwise than expected, so it deletes textures late.");
            queues = [];
        }
    }

    /// <summary>Deletes what has been disposed and not yet deleted, and answers whether there was any.</summary>
    public bool DeleteNow()
    {
        if (queues.Length == 0)
            return false;
        lock (gate!)
        {
            var any = false;
            foreach (var queue in queues)
            {
                foreach (var handle in queue)
                    free!.Invoke(handle, null);
                any |= queue.Count > 0;
                queue.Clear();
            }
            return any;
        }
    }
}
