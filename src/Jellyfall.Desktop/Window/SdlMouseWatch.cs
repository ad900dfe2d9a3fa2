using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Jellyfall.Platform.Services;

namespace Jellyfall.Desktop.Window;

/// <summary>
/// Hears every mouse event as SDL2 (the library MonoGame bundles) takes it in, through an event watcher, and
/// keeps them in order until the next frame: a click shorter than a frame is still a down and an up. When the
/// watcher cannot be installed, <see cref="TryInstall"/> says so and the window polls the mouse instead.
/// </summary>
internal sealed class SdlMouseWatch : IDisposable
{
    private readonly ConcurrentQueue<MouseEvent> _events = new();
    private readonly byte[] _record = new byte[SdlMouseEventReader.RECORD_BYTES];
    private readonly EventFilter _filter;
    private readonly WatchCall _remove;

    private SdlMouseWatch(WatchCall add, WatchCall remove)
    {
        // SDL keeps only the function pointer: this field keeps the delegate behind it alive.
        _filter = Heard;
        _remove = remove;
        add(_filter, IntPtr.Zero);
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void WatchCall(EventFilter filter, IntPtr userData);

    public static SdlMouseWatch? TryInstall(IDevLog log)
    {
        if (SdlExports.Find("SDL_AddEventWatch") is var add and not 0 && SdlExports.Find("SDL_DelEventWatch") is var remove and not 0)
        {
            return new SdlMouseWatch(
                Marshal.GetDelegateForFunctionPointer<WatchCall>(add),
                Marshal.GetDelegateForFunctionPointer<WatchCall>(remove));
        }

        log.Warning("SDL's event watcher is not reachable; the mouse is polled once a frame, so very short clicks can be missed");
        return null;
    }

    public bool TryTake(out MouseEvent mouse) => _events.TryDequeue(out mouse);

    public void Dispose() => _remove(_filter, IntPtr.Zero);

    private int Heard(IntPtr userData, IntPtr sdlEvent)
    {
        // SDL may call from whichever thread pushes an event; one record buffer, so one reader at a time.
        lock (_record)
        {
            Marshal.Copy(sdlEvent, _record, 0, _record.Length);
            if (SdlMouseEventReader.TryRead(_record, out var mouse))
            {
                _events.Enqueue(mouse);
            }
        }

        return 1;
    }
}
