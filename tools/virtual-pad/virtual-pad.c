// A virtual wired controller for the game's window, loaded with LD_PRELOAD. The window library finds pads by
// scanning and watching /dev/input for event devices, asking each about itself with evdev ioctls and reading
// input_event records from it. This shim answers those calls for one pad that does not exist: the scan and the
// watch go to a folder of our own (so /dev is never touched), the device opens as the reading end of a pipe,
// the ioctls describe a common wired controller, and a control FIFO turns text lines into the records the
// library reads.
//
//   VPAD_DIR      folder for the shim's files: dev/event0 (present while the pad is plugged in), control (FIFO),
//                 opened (present while the library has the pad open: lines sent from then on are read)
//   VPAD_PLUGGED  0 starts with the pad out (plug it in later with the "plug" line); anything else, plugged in
//   VPAD_LOG      1 logs every call the shim answers to stderr
//
// Control lines: "TYPE CODE VALUE ..." groups (EV_KEY 1, EV_ABS 3) sent as one packet ended by SYN_REPORT;
// "plug"; "unplug". The driver script (vpad) speaks button and stick names on top of this.
#define _GNU_SOURCE
#include <dirent.h>
#include <dlfcn.h>
#include <errno.h>
#include <fcntl.h>
#include <linux/input.h>
#include <pthread.h>
#include <stdarg.h>
#include <stdio.h>
#include <stdlib.h>
#include <string.h>
#include <sys/inotify.h>
#include <sys/ioctl.h>
#include <sys/stat.h>
#include <sys/time.h>
#include <unistd.h>

#define WATCHED "/dev/input"
#define DEVICE "/dev/input/event0"
#define MAX_OPEN 4

static const unsigned short keys[] = {BTN_A, BTN_B, BTN_X, BTN_Y, BTN_TL, BTN_TR, BTN_SELECT,
                                      BTN_START, BTN_MODE, BTN_THUMBL, BTN_THUMBR};
static const unsigned short axes[] = {ABS_X, ABS_Y, ABS_Z, ABS_RX, ABS_RY, ABS_RZ, ABS_HAT0X, ABS_HAT0Y};

static pthread_mutex_t lock = PTHREAD_MUTEX_INITIALIZER;
static pthread_once_t started = PTHREAD_ONCE_INIT;
static int active = -1; // -1 not decided yet, 0 off (no VPAD_DIR), 1 on
static int plugged = 1;
static int logging = 0;
static char dev_dir[4096 + 16];
static char dev_file[4096 + 16];
static char control[4096 + 16];
static char opened[4096 + 16];
static int report_ended[MAX_OPEN]; // the last read of that reader ended a report
static int readers[MAX_OPEN];  // reading ends handed to the library
static int writers[MAX_OPEN];  // their writing ends, fed by the control thread
static int key_state[KEY_MAX + 1];
static struct input_absinfo abs_info[ABS_MAX + 1];

static int (*real_open)(const char *, int, ...);
static int (*real_open64)(const char *, int, ...);
static int (*real_close)(int);
static ssize_t (*real_read)(int, void *, size_t);
static int (*real_ioctl)(int, unsigned long, ...);
static DIR *(*real_opendir)(const char *);
static int (*real_inotify_add_watch)(int, const char *, uint32_t);
static int (*real_stat)(const char *, struct stat *);
static int (*real_access)(const char *, int);

static void say(const char *format, ...)
{
    if (!logging)
        return;
    va_list args;
    va_start(args, format);
    fputs("virtual-pad: ", stderr);
    vfprintf(stderr, format, args);
    fputc('\n', stderr);
    va_end(args);
}

static void resolve(void)
{
    real_open = dlsym(RTLD_NEXT, "open");
    real_open64 = dlsym(RTLD_NEXT, "open64");
    real_close = dlsym(RTLD_NEXT, "close");
    real_read = dlsym(RTLD_NEXT, "read");
    real_ioctl = dlsym(RTLD_NEXT, "ioctl");
    real_opendir = dlsym(RTLD_NEXT, "opendir");
    real_inotify_add_watch = dlsym(RTLD_NEXT, "inotify_add_watch");
    real_stat = dlsym(RTLD_NEXT, "stat");
    real_access = dlsym(RTLD_NEXT, "access");
}

static void set_abs(int code, int min, int max, int fuzz, int flat)
{
    abs_info[code] = (struct input_absinfo){.value = 0, .minimum = min, .maximum = max, .fuzz = fuzz, .flat = flat};
}

static void make_device_file(void)
{
    int fd = real_open(dev_file, O_WRONLY | O_CREAT | O_CLOEXEC, 0644);
    if (fd >= 0)
        real_close(fd);
}

static void send_events(const struct input_event *events, int count)
{
    for (int i = 0; i < MAX_OPEN; i++) {
        if (writers[i] >= 0 && write(writers[i], events, sizeof(*events) * (size_t)count) < 0)
            say("write to reader %d failed: %s", readers[i], strerror(errno));
    }
}

static void handle_line(char *line)
{
    char *save = NULL;
    char *word = strtok_r(line, " \t\r\n", &save);
    if (word == NULL)
        return;
    pthread_mutex_lock(&lock);
    if (strcmp(word, "unplug") == 0) {
        __atomic_store_n(&plugged, 0, __ATOMIC_RELEASE);
        unlink(dev_file);
        say("unplugged");
    } else if (strcmp(word, "plug") == 0) {
        __atomic_store_n(&plugged, 1, __ATOMIC_RELEASE);
        make_device_file();
        say("plugged in");
    } else {
        struct input_event events[64];
        int count = 0;
        struct timeval now;
        gettimeofday(&now, NULL);
        while (word != NULL && count < 63) {
            char *code_word = strtok_r(NULL, " \t\r\n", &save);
            char *value_word = strtok_r(NULL, " \t\r\n", &save);
            if (code_word == NULL || value_word == NULL)
                break;
            int type = atoi(word), code = atoi(code_word), value = atoi(value_word);
            if (type == EV_KEY && code >= 0 && code <= KEY_MAX)
                key_state[code] = value != 0;
            else if (type == EV_ABS && code >= 0 && code <= ABS_MAX)
                abs_info[code].value = value;
            else {
                say("ignored event %d %d %d", type, code, value);
                word = strtok_r(NULL, " \t\r\n", &save);
                continue;
            }
            events[count++] = (struct input_event){.time = now, .type = (unsigned short)type, .code = (unsigned short)code, .value = value};
            word = strtok_r(NULL, " \t\r\n", &save);
        }
        if (count > 0) {
            events[count++] = (struct input_event){.time = now, .type = EV_SYN, .code = SYN_REPORT, .value = 0};
            if (plugged)
                send_events(events, count);
            say("sent %d events", count);
        }
    }
    pthread_mutex_unlock(&lock);
}

static void *listen_control(void *unused)
{
    (void)unused;
    // Opened for writing too, so the FIFO never reads as ended between two senders.
    int fd = real_open(control, O_RDWR | O_CLOEXEC);
    if (fd < 0) {
        fprintf(stderr, "virtual-pad: cannot open the control FIFO %s: %s\n", control, strerror(errno));
        return NULL;
    }
    char buffer[4096];
    size_t used = 0;
    for (;;) {
        ssize_t got = real_read(fd, buffer + used, sizeof(buffer) - 1 - used);
        if (got <= 0) {
            if (got < 0 && errno == EINTR)
                continue;
            return NULL;
        }
        used += (size_t)got;
        buffer[used] = '\0';
        char *start = buffer, *end;
        while ((end = strchr(start, '\n')) != NULL) {
            *end = '\0';
            handle_line(start);
            start = end + 1;
        }
        used = strlen(start);
        memmove(buffer, start, used);
        if (used == sizeof(buffer) - 1)
            used = 0; // a line longer than the buffer is dropped
    }
}

static void start(void)
{
    resolve();
    const char *dir = getenv("VPAD_DIR");
    logging = getenv("VPAD_LOG") != NULL && strcmp(getenv("VPAD_LOG"), "1") == 0;
    if (dir == NULL || *dir == '\0') {
        active = 0;
        return;
    }
    snprintf(dev_dir, sizeof dev_dir, "%.4000s/dev", dir);
    snprintf(dev_file, sizeof dev_file, "%.4050s/event0", dev_dir);
    snprintf(control, sizeof control, "%.4000s/control", dir);
    snprintf(opened, sizeof opened, "%.4000s/opened", dir);
    unlink(opened);
    mkdir(dir, 0755);
    mkdir(dev_dir, 0755);
    if (mkfifo(control, 0600) < 0 && errno != EEXIST)
        fprintf(stderr, "virtual-pad: cannot make the control FIFO %s: %s\n", control, strerror(errno));
    for (int i = 0; i < MAX_OPEN; i++)
        readers[i] = writers[i] = -1;
    set_abs(ABS_X, -32768, 32767, 16, 128);
    set_abs(ABS_Y, -32768, 32767, 16, 128);
    set_abs(ABS_RX, -32768, 32767, 16, 128);
    set_abs(ABS_RY, -32768, 32767, 16, 128);
    set_abs(ABS_Z, 0, 255, 0, 0);
    set_abs(ABS_RZ, 0, 255, 0, 0);
    set_abs(ABS_HAT0X, -1, 1, 0, 0);
    set_abs(ABS_HAT0Y, -1, 1, 0, 0);
    const char *at_start = getenv("VPAD_PLUGGED");
    plugged = at_start == NULL || strcmp(at_start, "0") != 0;
    if (plugged)
        make_device_file();
    else
        unlink(dev_file);
    __atomic_store_n(&active, 1, __ATOMIC_RELEASE);
    pthread_t thread;
    pthread_attr_t attr;
    pthread_attr_init(&attr);
    pthread_attr_setdetachstate(&attr, PTHREAD_CREATE_DETACHED);
    if (pthread_create(&thread, &attr, listen_control, NULL) != 0)
        fprintf(stderr, "virtual-pad: cannot start the control thread\n");
    say("ready in %s, pad %s", dir, plugged ? "plugged in" : "out");
}

static int on(void)
{
    pthread_once(&started, start);
    return active == 1;
}

// The slot handed out as fd, or with fd -1 a free one.
static int slot_of(int fd)
{
    for (int i = 0; i < MAX_OPEN; i++) {
        if (readers[i] == fd)
            return i;
    }
    return -1;
}

static int is_device(int fd)
{
    // Only a process that has looked for pads starts the shim; every other call passes straight through.
    // Read without the lock: every read and close of the process comes here, and one of them may be a signal
    // handler's while the lock is held.
    if (__atomic_load_n(&active, __ATOMIC_ACQUIRE) != 1 || fd < 0)
        return 0;
    for (int i = 0; i < MAX_OPEN; i++) {
        if (__atomic_load_n(&readers[i], __ATOMIC_ACQUIRE) == fd)
            return 1;
    }
    return 0;
}

static int open_device(const char *path)
{
    pthread_mutex_lock(&lock);
    int result = -1;
    if (strcmp(path, DEVICE) != 0 || !plugged) {
        errno = ENOENT;
    } else {
        int slot = slot_of(-1);
        int ends[2];
        if (slot < 0) {
            errno = EMFILE;
        } else if (pipe2(ends, O_NONBLOCK | O_CLOEXEC) < 0) {
            result = -1;
        } else {
            writers[slot] = ends[1];
            report_ended[slot] = 0;
            __atomic_store_n(&readers[slot], ends[0], __ATOMIC_RELEASE);
            result = ends[0];
            // Tells a driver the library holds the pad: what it sends from now on is read.
            int marker = real_open(opened, O_WRONLY | O_CREAT | O_CLOEXEC, 0644);
            if (marker >= 0)
                real_close(marker);
        }
    }
    pthread_mutex_unlock(&lock);
    say("open %s -> %d", path, result);
    return result;
}

static int is_watched(const char *path) { return path != NULL && strncmp(path, WATCHED, strlen(WATCHED)) == 0; }

static int open_any(int (*real)(const char *, int, ...), const char *path, int flags, va_list args)
{
    mode_t mode = (flags & O_CREAT) ? (mode_t)va_arg(args, int) : 0;
    if (is_watched(path) && on())
        return open_device(path);
    if (real == NULL)
        resolve();
    return (real != NULL ? real : real_open)(path, flags, mode);
}

int open(const char *path, int flags, ...)
{
    va_list args;
    va_start(args, flags);
    if (real_open == NULL)
        resolve();
    int fd = open_any(real_open, path, flags, args);
    va_end(args);
    return fd;
}

int open64(const char *path, int flags, ...)
{
    va_list args;
    va_start(args, flags);
    if (real_open64 == NULL)
        resolve();
    int fd = open_any(real_open64, path, flags, args);
    va_end(args);
    return fd;
}

DIR *opendir(const char *path)
{
    if (real_opendir == NULL)
        resolve();
    if (strcmp(path, WATCHED) == 0 && on()) {
        say("opendir %s -> %s", path, dev_dir);
        return real_opendir(dev_dir);
    }
    return real_opendir(path);
}

int inotify_add_watch(int fd, const char *path, uint32_t mask)
{
    if (real_inotify_add_watch == NULL)
        resolve();
    if (path != NULL && strcmp(path, WATCHED) == 0 && on()) {
        say("inotify_add_watch %s (mask %#x) -> %s", path, mask, dev_dir);
        return real_inotify_add_watch(fd, dev_dir, mask);
    }
    return real_inotify_add_watch(fd, path, mask);
}

int stat(const char *path, struct stat *out)
{
    if (real_stat == NULL)
        resolve();
    if (is_watched(path) && on()) {
        say("stat %s", path);
        return real_stat(strcmp(path, WATCHED) == 0 ? dev_dir : strcmp(path, DEVICE) == 0 ? dev_file : path, out);
    }
    return real_stat(path, out);
}

int access(const char *path, int how)
{
    if (real_access == NULL)
        resolve();
    if (is_watched(path) && on()) {
        say("access %s", path);
        return real_access(strcmp(path, WATCHED) == 0 ? dev_dir : strcmp(path, DEVICE) == 0 ? dev_file : path, how);
    }
    return real_access(path, how);
}

ssize_t read(int fd, void *buffer, size_t size)
{
    if (real_read == NULL)
        resolve();
    if (!is_device(fd))
        return real_read(fd, buffer, size);
    if (!__atomic_load_n(&plugged, __ATOMIC_ACQUIRE)) {
        say("read %d: the pad is gone", fd);
        errno = ENODEV;
        return -1;
    }
    // The library reads until nothing is left, once a frame. One report a frame at most: after a SYN_REPORT
    // the next read says "nothing now", so a press and its release never fall into one frame, even when the
    // game stalls for longer than a scripted tap. Only the thread that reads the pad touches report_ended.
    int slot = -1;
    for (int i = 0; i < MAX_OPEN; i++) {
        if (__atomic_load_n(&readers[i], __ATOMIC_ACQUIRE) == fd)
            slot = i;
    }
    if (slot >= 0 && report_ended[slot]) {
        report_ended[slot] = 0;
        errno = EAGAIN;
        return -1;
    }
    ssize_t got = real_read(fd, buffer, size);
    if (slot >= 0 && got >= (ssize_t)sizeof(struct input_event)) {
        const struct input_event *last = (const struct input_event *)((const char *)buffer + got - (ssize_t)sizeof(struct input_event));
        report_ended[slot] = last->type == EV_SYN && last->code == SYN_REPORT;
    }
    return got;
}

int close(int fd)
{
    if (real_close == NULL)
        resolve();
    if (is_device(fd)) {
        pthread_mutex_lock(&lock);
        int slot = slot_of(fd);
        if (slot >= 0) {
            __atomic_store_n(&readers[slot], -1, __ATOMIC_RELEASE);
            real_close(writers[slot]);
            writers[slot] = -1;
            unlink(opened);
        }
        pthread_mutex_unlock(&lock);
        say("close %d", fd);
    }
    return real_close(fd);
}

static int copy_bits(void *out, unsigned size, const unsigned short *codes, int count, int top)
{
    int bytes = top / 8 + 1;
    unsigned char bits[KEY_MAX / 8 + 1];
    memset(bits, 0, sizeof bits);
    for (int i = 0; i < count; i++)
        bits[codes[i] / 8] |= (unsigned char)(1u << (codes[i] % 8));
    int n = (int)size < bytes ? (int)size : bytes;
    memcpy(out, bits, (size_t)n);
    return n;
}

static int answer_ioctl(unsigned long request, void *arg)
{
    if (_IOC_TYPE(request) != 'E') {
        errno = ENOTTY;
        return -1;
    }
    unsigned nr = _IOC_NR(request), size = _IOC_SIZE(request);
    if (request == EVIOCGVERSION) {
        *(int *)arg = EV_VERSION;
        return 0;
    }
    if (request == EVIOCGID) {
        *(struct input_id *)arg = (struct input_id){.bustype = BUS_USB, .vendor = 0x045e, .product = 0x028e, .version = 0x0110};
        return 0;
    }
    if (nr == _IOC_NR(EVIOCGNAME(0))) {
        const char name[] = "Virtual wired controller";
        unsigned n = size < sizeof name ? size : sizeof name;
        memcpy(arg, name, n);
        if (n > 0)
            ((char *)arg)[n - 1] = '\0';
        return (int)n;
    }
    if (nr == _IOC_NR(EVIOCGPHYS(0)) || nr == _IOC_NR(EVIOCGUNIQ(0))) {
        errno = ENOENT;
        return -1;
    }
    if (nr == _IOC_NR(EVIOCGPROP(0))) {
        memset(arg, 0, size);
        return (int)size;
    }
    if (nr == _IOC_NR(EVIOCGKEY(0))) {
        unsigned short held[sizeof keys / sizeof keys[0]];
        int count = 0;
        for (unsigned i = 0; i < sizeof keys / sizeof keys[0]; i++) {
            if (key_state[keys[i]])
                held[count++] = keys[i];
        }
        return copy_bits(arg, size, held, count, KEY_MAX);
    }
    if (nr >= _IOC_NR(EVIOCGBIT(0, 0)) && nr < _IOC_NR(EVIOCGBIT(0, 0)) + EV_MAX + 1) {
        unsigned type = nr - _IOC_NR(EVIOCGBIT(0, 0));
        memset(arg, 0, size);
        if (type == 0) {
            static const unsigned short kinds[] = {EV_SYN, EV_KEY, EV_ABS};
            return copy_bits(arg, size, kinds, 3, EV_MAX);
        }
        if (type == EV_KEY)
            return copy_bits(arg, size, keys, sizeof keys / sizeof keys[0], KEY_MAX);
        if (type == EV_ABS)
            return copy_bits(arg, size, axes, sizeof axes / sizeof axes[0], ABS_MAX);
        return (int)size;
    }
    if (nr >= _IOC_NR(EVIOCGABS(0)) && nr < _IOC_NR(EVIOCGABS(0)) + ABS_MAX + 1 && _IOC_DIR(request) == _IOC_READ) {
        unsigned code = nr - _IOC_NR(EVIOCGABS(0));
        struct input_absinfo info = abs_info[code];
        memcpy(arg, &info, size < sizeof info ? size : sizeof info);
        return 0;
    }
    // Grabs, force feedback and the rest: taken quietly; the pad has none of them.
    return 0;
}

int ioctl(int fd, unsigned long request, ...)
{
    va_list args;
    va_start(args, request);
    void *arg = va_arg(args, void *);
    va_end(args);
    if (real_ioctl == NULL)
        resolve();
    if (!is_device(fd))
        return real_ioctl(fd, request, arg);
    pthread_mutex_lock(&lock);
    int result;
    if (!plugged) {
        errno = ENODEV;
        result = -1;
    } else {
        result = answer_ioctl(request, arg);
    }
    pthread_mutex_unlock(&lock);
    say("ioctl %d %#lx (nr %#x size %u) -> %d", fd, request, _IOC_NR(request), _IOC_SIZE(request), result);
    return result;
}
