using System.Runtime.InteropServices;

namespace ZombieHunt.Platform.Raylib;

/// <summary>
/// The X server's raw mouse-button events, counted between two polls. Raylib keeps only each button's state at the
/// poll, so a press and its release that both come within one frame leave no trace there; these counts still show
/// them. Raw events come from every pointer, wherever it is: the caller asks only while the pointer is in the window.
/// Only on X11 (and XWayland), with the input extension 2.2; null elsewhere.
/// </summary>
public sealed unsafe class RawButtonEvents
{
    const int GenericEvent = 35;
    const int RawButtonPress = 15;
    const int RawButtonRelease = 16;
    const int AllMasterDevices = 1;
    const int EventBytes = 192;
    // Offsets in the 64-bit layouts of the event cookie (extension, event type, data) and the raw event (button).
    const int CookieExtension = 32, CookieType = 36, CookieData = 48, RawDetail = 56;
    /// <summary>X numbers the buttons from 1 (left, middle, right); 8 and 9 are back and forward.</summary>
    const int Buttons = 10;

    readonly nint display;
    readonly int extension;
    readonly delegate* unmanaged<nint, int> pending;
    readonly delegate* unmanaged<nint, byte*, int> nextEvent;
    readonly delegate* unmanaged<nint, byte*, int> getEventData;
    readonly delegate* unmanaged<nint, byte*, void> freeEventData;
    readonly int[] presses = new int[Buttons];
    readonly int[] releases = new int[Buttons];

    RawButtonEvents(nint x11, nint display, int extension)
    {
        this.display = display;
        this.extension = extension;
        pending = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XPending");
        nextEvent = (delegate* unmanaged<nint, byte*, int>)NativeLibrary.GetExport(x11, "XNextEvent");
        getEventData = (delegate* unmanaged<nint, byte*, int>)NativeLibrary.GetExport(x11, "XGetEventData");
        freeEventData = (delegate* unmanaged<nint, byte*, void>)NativeLibrary.GetExport(x11, "XFreeEventData");
    }

    /// <summary>A connection of its own to the display of DISPLAY, listening to raw button events; null where there is none.</summary>
    public static RawButtonEvents? Open()
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess) return null;
        if (!NativeLibrary.TryLoad("libX11.so.6", out nint x11)) return null;
        if (!NativeLibrary.TryLoad("libXi.so.6", out nint xi)) return null;
        var open = (delegate* unmanaged<sbyte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        nint display = open(null);
        if (display == 0) return null;
        if (Listen(x11, xi, display) is not { } extension)
        {
            ((delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay"))(display);
            return null;
        }
        return new RawButtonEvents(x11, display, extension);
    }

    /// <summary>The input extension's code once raw button events are asked for on the root window; null without the extension.</summary>
    static int? Listen(nint x11, nint xi, nint display)
    {
        var queryExtension = (delegate* unmanaged<nint, sbyte*, int*, int*, int*, int>)NativeLibrary.GetExport(x11, "XQueryExtension");
        int extension, firstEvent, firstError;
        fixed (byte* name = "XInputExtension\0"u8)
            if (queryExtension(display, (sbyte*)name, &extension, &firstEvent, &firstError) == 0) return null;
        // 2.2, since raw events reach other clients during a grab, such as the window's own, only from 2.1 on.
        var queryVersion = (delegate* unmanaged<nint, int*, int*, int>)NativeLibrary.GetExport(xi, "XIQueryVersion");
        int major = 2, minor = 2;
        if (queryVersion(display, &major, &minor) != 0 || major < 2 || (major == 2 && minor < 2)) return null;

        byte* bits = stackalloc byte[4];
        new Span<byte>(bits, 4).Clear();
        bits[RawButtonPress >> 3] |= 1 << (RawButtonPress & 7);
        bits[RawButtonRelease >> 3] |= 1 << (RawButtonRelease & 7);
        var mask = new EventMask { DeviceId = AllMasterDevices, Length = 4, Bits = bits };
        var root = (delegate* unmanaged<nint, nuint>)NativeLibrary.GetExport(x11, "XDefaultRootWindow");
        var select = (delegate* unmanaged<nint, nuint, EventMask*, int, int>)NativeLibrary.GetExport(xi, "XISelectEvents");
        var flush = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XFlush");
        select(display, root(display), &mask, 1);
        flush(display);
        return extension;
    }

    /// <summary>Counts the events that came since the last poll, forgetting the counts before.</summary>
    public void Poll()
    {
        Array.Clear(presses);
        Array.Clear(releases);
        byte* cookie = stackalloc byte[EventBytes];
        while (pending(display) > 0)
        {
            nextEvent(display, cookie);
            if (*(int*)cookie != GenericEvent || *(int*)(cookie + CookieExtension) != extension || getEventData(display, cookie) == 0) continue;
            int type = *(int*)(cookie + CookieType);
            int button = *(int*)(*(byte**)(cookie + CookieData) + RawDetail);
            if (button is > 0 and < Buttons)
            {
                if (type == RawButtonPress) presses[button]++;
                else if (type == RawButtonRelease) releases[button]++;
            }
            freeEventData(display, cookie);
        }
    }

    /// <summary>Whether the button went down and up again since the last poll; raylib's numbering.</summary>
    public bool Clicked(Raylib_cs.MouseButton button)
    {
        int x = button switch
        {
            Raylib_cs.MouseButton.Left => 1,
            Raylib_cs.MouseButton.Middle => 2,
            Raylib_cs.MouseButton.Right => 3,
            Raylib_cs.MouseButton.Side => 8,
            Raylib_cs.MouseButton.Extra => 9,
            _ => 0,
        };
        return x > 0 && presses[x] > 0 && releases[x] > 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct EventMask
    {
        public int DeviceId;
        public int Length;
        public byte* Bits;
    }
}
