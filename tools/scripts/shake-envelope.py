"""Judges a hand-shake asset's numbers: how often a draw held still on the centre stays inside
the 8-ring at 30 m for its first 3 s, and how far it sways in its 8th second (past the 6-ring?).
It redraws the shake the way HandShakeCommon does (alternating keys up to half the size, key
spacing jittered by a fifth, ping-pong past the last key, the envelope over the draw's age).

    python3 tools/scripts/shake-envelope.py SIZE_X SIZE_Y KEYS LENGTH "[(t, scale), ...]"
    python3 tools/scripts/shake-envelope.py 0.7 0.5 12 4 "[(0,0.5),(3,0.75),(6,1.6),(8,2.8),(10,3.2)]"
"""
import random, math, sys
def curve(keys):
    def ev(t):
        if t<=keys[0][0]: return keys[0][1]
        for (t0,v0),(t1,v1) in zip(keys,keys[1:]):
            if t<=t1:
                u=(t-t0)/(t1-t0); s=u*u*(3-2*u); return v0+(v1-v0)*s
        return keys[-1][1]
    return ev
def rcurve(size,n,L):
    sign=1 if random.random()<.5 else -1; t=0; ks=[]
    for k in range(n):
        ks.append((t,sign*random.random()*size*.5)); sign=-sign; t+=(0.8+random.random()*.4)*L/n
    end=ks[-1][0]; c=curve(ks)
    def ev(x):
        # ping-pong
        p=x%(2*end); 
        if p>end: p=2*end-p
        return c(p)
    return ev
sx,sy,n,L=[float(a) for a in sys.argv[1:5]]; env=curve(eval(sys.argv[5]))
R8=math.degrees(math.atan(0.183/30)); R6=math.degrees(math.atan(0.305/30))
inside=0; past8=[]; N=2000
for _ in range(N):
    cx=rcurve(sy,int(n),L); cy=rcurve(sx,int(n),L)
    m=max(math.hypot(cx(t/100),cy(t/100))*env(t/100) for t in range(0,301))
    inside+= m<R8
    past8.append(max(math.hypot(cx(t/100),cy(t/100))*env(t/100) for t in range(700,801)))
past8.sort()
print(f"8-ring {R8:.3f} 6-ring {R6:.3f}: inside 8-ring for 3 s in {inside/N:.2%}; max sway in 7-8 s: median {past8[N//2]:.3f} p10 {past8[N//10]:.3f} past 6-ring {sum(p>R6 for p in past8)/N:.2%}")
