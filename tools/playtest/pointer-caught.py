#!/usr/bin/env python3
"""Says whether a window holds the X pointer caught: "caught" when another program's grab of the pointer is
refused as already taken, "free" when it succeeds (the grab is let go at once). Needs only libX11."""
import ctypes
import ctypes.util
import sys

ALREADY_GRABBED, GRAB_SUCCESS = 1, 0
x11 = ctypes.cdll.LoadLibrary(ctypes.util.find_library("X11") or "libX11.so.6")
x11.XOpenDisplay.restype = ctypes.c_void_p
x11.XOpenDisplay.argtypes = [ctypes.c_char_p]
x11.XDefaultRootWindow.restype = ctypes.c_ulong
x11.XDefaultRootWindow.argtypes = [ctypes.c_void_p]
x11.XGrabPointer.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_uint, ctypes.c_int,
                             ctypes.c_int, ctypes.c_ulong, ctypes.c_ulong, ctypes.c_ulong]
x11.XUngrabPointer.argtypes = [ctypes.c_void_p, ctypes.c_ulong]
x11.XCloseDisplay.argtypes = [ctypes.c_void_p]

display = x11.XOpenDisplay(None)
if not display:
    sys.exit("pointer-caught: cannot open the display")
root = x11.XDefaultRootWindow(display)
result = x11.XGrabPointer(display, root, 0, 0, 1, 1, 0, 0, 0)
if result == GRAB_SUCCESS:
    x11.XUngrabPointer(display, 0)
x11.XCloseDisplay(display)
print("caught" if result == ALREADY_GRABBED else "free" if result == GRAB_SUCCESS else f"grab answer {result}")
