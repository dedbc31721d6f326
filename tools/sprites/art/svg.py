"""Small SVG writing kit shared by every sheet generator.

Drawings are made in picture coordinates (x right, y down, pixels). Shapes that are easier to
think of with y up (the wanderer's skeleton) convert at the edge with a Ground frame.
"""
import math


def num(v):
    s = f"{v:.2f}"
    s = s.rstrip("0").rstrip(".")
    return "0" if s in ("-0", "") else s


def pt(p):
    return f"{num(p[0])},{num(p[1])}"


def add(a, b):
    return (a[0] + b[0], a[1] + b[1])


def sub(a, b):
    return (a[0] - b[0], a[1] - b[1])


def mul(a, k):
    return (a[0] * k, a[1] * k)


def lerp(a, b, t):
    return (a[0] + (b[0] - a[0]) * t, a[1] + (b[1] - a[1]) * t)


def length(a):
    return math.hypot(a[0], a[1])


def norm(a):
    d = length(a) or 1.0
    return (a[0] / d, a[1] / d)


def rot(a, deg):
    """Rotates a y-up vector clockwise by deg degrees (forward lean is positive)."""
    r = math.radians(deg)
    c, s = math.cos(r), math.sin(r)
    return (a[0] * c + a[1] * s, -a[0] * s + a[1] * c)


def dirdown(deg):
    """Unit y-up vector pointing down, swung forward (towards +x) by deg degrees."""
    r = math.radians(deg)
    return (math.sin(r), -math.cos(r))


def smooth(points, closed=True, corners=(), tension=1.0):
    """A Catmull-Rom curve through the points as cubic Beziers; indices in corners stay sharp."""
    n = len(points)
    if n < 2:
        return ""
    d = [f"M{pt(points[0])}"]
    last = n if closed else n - 1
    for i in range(last):
        p0 = points[(i - 1) % n] if (closed or i > 0) else points[i]
        p1 = points[i]
        p2 = points[(i + 1) % n]
        p3 = points[(i + 2) % n] if (closed or i + 2 < n) else p2
        k = tension / 6.0
        c1 = p1 if i in corners else add(p1, mul(sub(p2, p0), k))
        c2 = p2 if ((i + 1) % n) in corners else sub(p2, mul(sub(p3, p1), k))
        d.append(f"C{pt(c1)} {pt(c2)} {pt(p2)}")
    if closed:
        d.append("Z")
    return "".join(d)


def polyd(points, closed=True):
    d = "M" + " L".join(pt(p) for p in points)
    return d + ("Z" if closed else "")


def attrs(**kw):
    out = []
    for k, v in kw.items():
        if v is None:
            continue
        k = k.rstrip("_").replace("_", "-")
        out.append(f'{k}="{num(v) if isinstance(v, float) else v}"')
    return " ".join(out)


class Svg:
    """One frame's picture: a size, shared definitions and a list of elements."""

    def __init__(self, width, height):
        self.width = width
        self.height = height
        self.defs = []
        self.items = []
        self._ids = 0

    def uid(self, stem):
        self._ids += 1
        return f"{stem}{self._ids}"

    def raw(self, text):
        self.items.append(text)

    def path(self, d, **kw):
        self.items.append(f'<path d="{d}" {attrs(**kw)}/>')

    def circle(self, c, r, **kw):
        self.items.append(f'<circle cx="{num(c[0])}" cy="{num(c[1])}" r="{num(r)}" {attrs(**kw)}/>')

    def ellipse(self, c, rx, ry, **kw):
        self.items.append(
            f'<ellipse cx="{num(c[0])}" cy="{num(c[1])}" rx="{num(rx)}" ry="{num(ry)}" {attrs(**kw)}/>')

    def rect(self, x, y, w, h, **kw):
        self.items.append(
            f'<rect x="{num(x)}" y="{num(y)}" width="{num(w)}" height="{num(h)}" {attrs(**kw)}/>')

    def line(self, a, b, **kw):
        self.items.append(
            f'<line x1="{num(a[0])}" y1="{num(a[1])}" x2="{num(b[0])}" y2="{num(b[1])}" {attrs(**kw)}/>')

    def open_group(self, **kw):
        self.items.append(f"<g {attrs(**kw)}>")

    def close_group(self):
        self.items.append("</g>")

    def radial(self, stops, cx=0.5, cy=0.5, r=0.5, fx=None, fy=None, units=None):
        gid = self.uid("r")
        extra = f' fx="{num(fx)}" fy="{num(fy)}"' if fx is not None else ""
        u = f' gradientUnits="{units}"' if units else ""
        self.defs.append(
            f'<radialGradient id="{gid}" cx="{num(cx)}" cy="{num(cy)}" r="{num(r)}"{extra}{u}>'
            + "".join(_stop(s) for s in stops) + "</radialGradient>")
        return f"url(#{gid})"

    def linear(self, stops, x1=0, y1=0, x2=0, y2=1, units=None):
        gid = self.uid("l")
        u = f' gradientUnits="{units}"' if units else ""
        self.defs.append(
            f'<linearGradient id="{gid}" x1="{num(x1)}" y1="{num(y1)}" x2="{num(x2)}" y2="{num(y2)}"{u}>'
            + "".join(_stop(s) for s in stops) + "</linearGradient>")
        return f"url(#{gid})"

    def blur(self, deviation):
        fid = self.uid("b")
        self.defs.append(
            f'<filter id="{fid}" x="-50%" y="-50%" width="200%" height="200%">'
            f'<feGaussianBlur stdDeviation="{num(deviation)}"/></filter>')
        return f"url(#{fid})"

    def text(self):
        head = (f'<svg xmlns="http://www.w3.org/2000/svg" width="{self.width}" height="{self.height}" '
                f'viewBox="0 0 {self.width} {self.height}">')
        defs = "<defs>" + "".join(self.defs) + "</defs>" if self.defs else ""
        return head + "\n" + defs + "\n" + "\n".join(self.items) + "\n</svg>\n"


def _stop(s):
    offset, color = s[0], s[1]
    opacity = s[2] if len(s) > 2 else 1
    return f'<stop offset="{num(offset)}" stop-color="{color}" stop-opacity="{num(opacity)}"/>'


class Ground:
    """Converts y-up coordinates with the origin on the ground line into picture coordinates."""

    def __init__(self, origin_x, origin_y):
        self.ox = origin_x
        self.oy = origin_y

    def __call__(self, p):
        return (self.ox + p[0], self.oy - p[1])

    def all(self, points):
        return [self(p) for p in points]
