"""A small X client for CI: acts on the game's window as a desktop or another program would.

usage: xwindow.py wait-resize NAME W H | close NAME | destroy NAME | kill NAME
Each waits for the window and gives the game 3 s to reach its menu, then:
  wait-resize  asks for W x H, prints the size the window has soon after
  close        asks the window to close, as a window manager's close button does
  destroy      destroys the window outright
  kill         cuts the game's connection to the display
"""
import ctypes
import ctypes.util
import sys
import time

x = ctypes.CDLL(ctypes.util.find_library("X11") or "libX11.so.6")
x.XOpenDisplay.restype = ctypes.c_void_p
x.XOpenDisplay.argtypes = [ctypes.c_char_p]
x.XDefaultRootWindow.restype = ctypes.c_ulong
x.XDefaultRootWindow.argtypes = [ctypes.c_void_p]
x.XQueryTree.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.POINTER(ctypes.c_ulong), ctypes.POINTER(ctypes.c_ulong),
                         ctypes.POINTER(ctypes.POINTER(ctypes.c_ulong)), ctypes.POINTER(ctypes.c_uint)]
x.XFetchName.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.POINTER(ctypes.c_char_p)]
x.XResizeWindow.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_uint, ctypes.c_uint]
x.XDestroyWindow.argtypes = [ctypes.c_void_p, ctypes.c_ulong]
x.XKillClient.argtypes = [ctypes.c_void_p, ctypes.c_ulong]
x.XFlush.argtypes = [ctypes.c_void_p]
x.XSync.argtypes = [ctypes.c_void_p, ctypes.c_int]
x.XInternAtom.restype = ctypes.c_ulong
x.XInternAtom.argtypes = [ctypes.c_void_p, ctypes.c_char_p, ctypes.c_int]
x.XGetGeometry.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.POINTER(ctypes.c_ulong)] + \
    [ctypes.POINTER(ctypes.c_int)] * 2 + [ctypes.POINTER(ctypes.c_uint)] * 4
x.XSendEvent.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_long, ctypes.c_void_p]


class ClientMessage(ctypes.Structure):
    _fields_ = [("type", ctypes.c_int), ("serial", ctypes.c_ulong), ("send_event", ctypes.c_int),
                ("display", ctypes.c_void_p), ("window", ctypes.c_ulong), ("message_type", ctypes.c_ulong),
                ("format", ctypes.c_int), ("data", ctypes.c_long * 5), ("pad", ctypes.c_long * 12)]


def find(display, name, timeout=60.0):
    end = time.monotonic() + timeout
    while time.monotonic() < end:
        root, parent = ctypes.c_ulong(), ctypes.c_ulong()
        children, count = ctypes.POINTER(ctypes.c_ulong)(), ctypes.c_uint()
        if x.XQueryTree(display, x.XDefaultRootWindow(display), ctypes.byref(root), ctypes.byref(parent),
                        ctypes.byref(children), ctypes.byref(count)):
            for i in range(count.value):
                title = ctypes.c_char_p()
                if x.XFetchName(display, children[i], ctypes.byref(title)) and title.value == name.encode():
                    return children[i]
        time.sleep(0.2)
    sys.exit(f"no window named {name!r} appeared")


def size(display, window):
    root = ctypes.c_ulong()
    xs = [ctypes.c_int() for _ in range(2)]
    us = [ctypes.c_uint() for _ in range(4)]
    x.XGetGeometry(display, window, ctypes.byref(root), *[ctypes.byref(v) for v in xs + us])
    return us[0].value, us[1].value


def main():
    action, name = sys.argv[1], sys.argv[2]
    display = x.XOpenDisplay(None)
    if not display:
        sys.exit("cannot open the display")
    window = find(display, name)
    time.sleep(3.0)  # let the game reach its menu, which saves its first values
    if action == "wait-resize":
        x.XResizeWindow(display, window, int(sys.argv[3]), int(sys.argv[4]))
        x.XSync(display, 0)
        time.sleep(1.5)  # the game answers on its next frames
        w, h = size(display, window)
        print(f"{w}x{h}")
    elif action == "close":
        event = ClientMessage(type=33, window=window, message_type=x.XInternAtom(display, b"WM_PROTOCOLS", 0), format=32)
        event.data[0] = x.XInternAtom(display, b"WM_DELETE_WINDOW", 0)
        x.XSendEvent(display, window, 0, 0, ctypes.byref(event))
    elif action == "destroy":
        x.XDestroyWindow(display, window)
    elif action == "kill":
        x.XKillClient(display, window)
    x.XSync(display, 0)


main()
